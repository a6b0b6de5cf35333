using System.Numerics;

namespace Plonkvale.Desktop.Text;

/// <summary>A text fitted to its box: its layout, the font size in pixels and the box it was laid out in, and whether it fits there.</summary>
public readonly record struct FittedText(TextLayout Layout, float Size, Vector2 BoxPosition, Vector2 BoxSize, bool Fits);
