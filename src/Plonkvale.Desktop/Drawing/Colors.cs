using Plonkvale.Platform;
using Plonkvale.Platform.Typography;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plonkvale.Desktop.Drawing;

/// <summary>The engine's straight-alpha colours as the premultiplied colours MonoGame blends.</summary>
public static class Colors
{
    public static XnaColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new XnaColor(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    /// <summary>A rich-text colour, weighted by the element's own alpha.</summary>
    public static XnaColor Premultiplied(TextColor c, float alpha) =>
        Premultiplied(new Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f * alpha));
}
