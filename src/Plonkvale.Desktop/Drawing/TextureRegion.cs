using Microsoft.Xna.Framework.Graphics;

namespace Plonkvale.Desktop.Drawing;

/// <summary>Where an image sits in a texture: the texture and the corners of its rectangle in texture coordinates.</summary>
public readonly record struct TextureRegion(Texture2D Texture, float U0, float V0, float U1, float V1)
{
    public static TextureRegion Whole(Texture2D texture) => new(texture, 0, 0, 1, 1);

    /// <summary>A point of the image (0..1 across, 0..1 down) in the texture's coordinates.</summary>
    public Microsoft.Xna.Framework.Vector2 Map(float u, float v) => new(U0 + (U1 - U0) * u, V0 + (V1 - V0) * v);
}
