/*
 * Computes where the 16:9 view sits inside a window of any shape, in back buffer pixels.
 */
using Microsoft.Xna.Framework;

namespace Plonkvale.Desktop.Shell;

/// <summary>The largest 16:9 view that fits the window, centred; the rest is dark bars.</summary>
public static class Letterbox
{
    public const float Aspect = 16f / 9f;

    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        // A window without area still gets a 1x1 view, so callers never see a zero size.
        if (windowWidth <= 0 || windowHeight <= 0) { return new Rectangle(0, 0, 1, 1); }
        var width = windowWidth;
        var height = (int)MathF.Round(width / Aspect);
        // Too tall at full width means the height is the limit: 2560x1080 first gives 1440, so the
        // view becomes 1920x1080 with 320-pixel bars at the sides.
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(height * Aspect);
        }
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
