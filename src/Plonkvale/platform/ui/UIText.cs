using System.Numerics;
using Plonkvale.Platform.Typography;

namespace Plonkvale.Platform;

/// <summary>
/// Text laid out inside its rectangle: lines wrap at the rectangle's width (unless
/// <see cref="Wrap"/> is off) and the block sits where <see cref="Alignment"/> says. The back
/// end measures and draws the glyphs and fits the text to its rectangle (smaller, down to a
/// limit, then in a box grown to <see cref="GrowTo"/>); sizes are in canvas units.
/// </summary>
public sealed class UIText : UIGraphic
{
    public string Text { get; set; } = "";

    /// <summary>The font's resource path, for example "Fonts/CARTERONE"; empty for the default font.</summary>
    public string Font { get; set; } = "";

    /// <summary>The font size in canvas units.</summary>
    public float FontSize { get; set; } = 40;
    public bool Bold { get; set; }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Read &lt;color=...&gt; and &lt;b&gt; tags instead of showing them.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Break lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// The size (canvas units) the text's box may grow to, about its centre, where the layout has
    /// room and the text does not fit its box even at the smallest size; zero: the box stays.
    /// </summary>
    public Vector2 GrowTo { get; set; }

    /// <summary>
    /// Other texts the scene's scripts may give it while it plays (a result title that becomes
    /// "Level Failed" or a mode's completion message): the load makes their glyphs too, so the
    /// frame that shows one does not stop to draw them.
    /// </summary>
    public IReadOnlyList<string> LaterTexts { get; private set; } = [];

    /// <summary>Sets <see cref="LaterTexts"/>.</summary>
    public void MayShowLater(params string[] texts) => LaterTexts = texts;

    /// <summary>The width lines break at, in canvas units; infinite when wrapping is off.</summary>
    public float WrapWidth => Wrap ? Rect.Width : float.PositiveInfinity;

    /// <summary>The text as styled pieces, in logical order (tags read when <see cref="RichText"/> is on).</summary>
    public IReadOnlyList<TextRun> Runs =>
        RichText ? Typography.RichText.Parse(Text) : [new TextRun(Text, null, false)];

    /// <summary>The size the text needs at <see cref="WrapWidth"/>, when the back end has set a measurer; zero otherwise.</summary>
    public Vector2 PreferredSize => Engine.Ui.TextMeasurer?.Measure(this, WrapWidth) ?? Vector2.Zero;
}
