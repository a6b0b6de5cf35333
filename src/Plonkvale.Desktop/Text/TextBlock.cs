using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Text;

/// <summary>
/// A text to draw: its markup and style, and the box (view pixels, top-left and size) it is
/// aligned in. A box of size zero is a point the text is anchored at. A text in a box is fitted
/// to it (<see cref="TextDrawer.Fit"/>); <see cref="GrowTo"/> is the size the box may grow to,
/// about its centre, when the text does not fit even at the smallest size (zero: it may not grow).
/// </summary>
public readonly record struct TextBlock(
    string Markup,
    string? Font,
    float Size,
    Color Color,
    Vector2 BoxPosition,
    Vector2 BoxSize,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Bold = false,
    float LineSpacing = 1f,
    bool Rich = true,
    bool Wrap = false,
    Vector2 GrowTo = default);
