using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// An image of the content folder, known by its name (the PNG's file name without extension).
/// World sprites are sized by their pixels per unit; UI sprites are drawn for the 1920x1080
/// canvas at twice its resolution, so their native canvas size is half their pixel size.
/// </summary>
public sealed record Sprite(string Name, int PixelWidth, int PixelHeight)
{
    public float PixelsPerUnit { get; init; } = 200f;
    /// <summary>The sprite's origin as fractions of its size, from the bottom-left corner, y up.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public bool Ui { get; init; }

    /// <summary>Borders in pixels (left, top, right, bottom) for nine-slice stretching; zero for none.</summary>
    public Vector4 Slice { get; init; }

    /// <summary>The path of the PNG, when it came from a file.</summary>
    public string? Path { get; init; }

    public Vector2 WorldSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);
    public Vector2 CanvasSize => new(PixelWidth / 2f, PixelHeight / 2f);
}
