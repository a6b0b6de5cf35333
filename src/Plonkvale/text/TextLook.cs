namespace Plonkvale.Text;

/// <summary>
/// A change of look that a message asks of the text element showing it. Every null field (and
/// a false <see cref="UseComponentFont"/>) leaves that part of the element as it was laid out.
/// </summary>
/// <param name="FontPath">a font resource to switch to, such as "Fonts/CARTERONE"</param>
/// <param name="FontSize">the font size to set</param>
/// <param name="Bold">true to draw the text in bold</param>
/// <param name="LineSpacing">the line spacing to set</param>
/// <param name="UseComponentFont">switch to the font the showing component carries itself</param>
public sealed record TextLook(
    string? FontPath = null,
    int? FontSize = null,
    bool? Bold = null,
    float? LineSpacing = null,
    bool UseComponentFont = false);
