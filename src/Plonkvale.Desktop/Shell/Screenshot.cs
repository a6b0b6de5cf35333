/*
 * Copies the back buffer to the CPU and writes it out as a PNG through a temporary texture, so it
 * has to run after the frame is drawn.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plonkvale.Desktop.Shell;

/// <summary>Writes what was drawn into the back buffer to a PNG (opaque, the window's size).</summary>
public static class Screenshot
{
    public static void Save(GraphicsDevice device, string file)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        // Blending can leave partial alpha in the back buffer, which would show as see-through
        // areas in the PNG.
        for (var i = 0; i < pixels.Length; i++) { pixels[i].A = 255; }
        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        // Resolving the full path first gives a bare file name the current directory as its
        // folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder)) { Directory.CreateDirectory(folder); }
        using var stream = File.Create(file);
        texture.SaveAsPng(stream, width, height);
    }
}
