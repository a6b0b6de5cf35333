using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plonkvale.Desktop.Drawing;

internal static class Vertices
{
    /// <summary>A corner in view pixels with its colour and texture coordinate.</summary>
    public static VertexPositionColorTexture At(System.Numerics.Vector2 p, XnaColor c, float u, float v) =>
        new(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0), c, new Microsoft.Xna.Framework.Vector2(u, v));

    /// <summary>A corner at a point (u across, v down, 0 to 1) of an image's region.</summary>
    public static VertexPositionColorTexture At(System.Numerics.Vector2 p, XnaColor c, TextureRegion region, float u, float v) =>
        new(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0), c, region.Map(u, v));
}
