/*
 * Turns text blocks into positioned runs and draws them through the font library. Draw asks Layout
 * for the runs, and Layout either returns a cached result or has Place parse, wrap, measure and
 * align the text. UiTextMeasurer calls Layout as well, so measured and drawn text share the same
 * cache and the same widths.
 */
using FontStashSharp;
using Plonkvale.Desktop.Drawing;
using Plonkvale.Platform;
using Plonkvale.Platform.Typography;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Plonkvale.Desktop.Text;

/// <summary>
/// Lays out and draws text blocks: rich-text runs, wrapping, Arabic shaped and right to left,
/// lines aligned in their box. Layouts are kept between frames, since most texts do not change.
/// </summary>
public sealed class TextDrawer(FontLibrary fonts)
{
    /// <summary>
    /// Reaching this count empties the whole cache, and texts still in use are laid out again on
    /// their next draw.
    /// </summary>
    private const int MaxCachedLayouts = 4096;

    private readonly Dictionary<LayoutKey, TextLayout> _layouts = new();

    public void Draw(QuadBatch batch, in TextBlock block)
    {
        if (string.IsNullOrEmpty(block.Markup) || block.Size < 1) { return; }
        // Whole sizes let nearby values share glyphs and layouts: 17.6 and 18.4 both become 18.
        var size = MathF.Round(block.Size);
        foreach (var run in Layout(block, size).Runs)
        {
            var (system, fauxBold) = fonts.Get(block.Font, run.Bold);
            var font = system.GetFont(size);
            // A colour from the markup still takes the block's alpha, so coloured words fade with
            // the rest.
            var color = run.Color is { } c ? Colors.Premultiplied(c, block.Color.A) : Colors.Premultiplied(block.Color);
            var at = block.BoxPosition + run.Offset;
            font.DrawText(batch, run.Text, new XnaVector2(MathF.Round(at.X), MathF.Round(at.Y)), color);
            if (fauxBold) { font.DrawText(batch, run.Text, new XnaVector2(MathF.Round(at.X) + FauxBoldOffset(size), MathF.Round(at.Y)), color); }
        }
    }

    /// <summary>The runs of a block placed in its box (offsets from the box's top-left), at a font size in pixels.</summary>
    public TextLayout Layout(in TextBlock block, float size)
    {
        // Position and block colour are left out because they don't affect the layout, so moving
        // or fading text reuses it. Anything new that Place reads must be added to the key.
        var key = new LayoutKey(block.Markup, block.Font, size, block.Bold, block.LineSpacing, block.Rich, block.Wrap, block.BoxSize, block.Alignment);
        if (_layouts.TryGetValue(key, out var known)) { return known; }
        if (_layouts.Count >= MaxCachedLayouts) { _layouts.Clear(); }
        return _layouts[key] = Place(key);
    }

    private TextLayout Place(LayoutKey key)
    {
        IReadOnlyList<TextRun> runs = key.Rich ? RichText.Parse(key.Markup) : [new TextRun(key.Markup, null, false)];
        if (key.Bold) { runs = runs.Select(r => r with { Bold = true }).ToArray(); }
        float Measure(string text, bool bold) => Width(key, text, bold);
        // Wrapping needs runs in logical order, so it comes before they are split into lines.
        if (key.Wrap && key.Box.X > 0) { runs = TextWrapper.Wrap(runs, key.Box.X, Measure); }
        var lines = RichText.Layout(runs);
        // The regular font sets the height even for bold runs, which keeps line spacing even.
        var lineHeight = fonts.Get(key.Font, false).Fonts.GetFont(key.Size).LineHeight * key.LineSpacing;
        // The alignment value counts row by row through a 3x3 grid: 5 gives column 2 (right) and
        // row 1 (middle).
        var (column, row) = ((int)key.Alignment % 3, (int)key.Alignment / 3);
        // Row 0, 1 or 2 takes none, half or all of the spare height: a 100-high box with two
        // 20-high lines starts at 30 for row 1. In a zero-size box the result is negative, which
        // hangs the text around its anchor point.
        var top = row * (key.Box.Y - lineHeight * lines.Count) / 2;
        var placed = new List<PlacedRun>();
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var widths = lines[l].Select(r => Measure(r.Text, r.Bold)).ToArray();
            widest = MathF.Max(widest, widths.Sum());
            var x = column * (key.Box.X - widths.Sum()) / 2;
            for (var r = 0; r < widths.Length; r++)
            {
                placed.Add(new PlacedRun(lines[l][r].Text, lines[l][r].Color, lines[l][r].Bold, new Vector2(x, top + l * lineHeight)));
                x += widths[r];
            }
        }
        return new TextLayout(placed.ToArray(), new Vector2(widest, lineHeight * lines.Count));
    }

    private float Width(LayoutKey key, string text, bool bold)
    {
        var (system, fauxBold) = fonts.Get(key.Font, bold);
        // Includes the shift of the second faux-bold pass, so the next run doesn't overlap it.
        return system.GetFont(key.Size).MeasureString(text).X + (fauxBold ? FauxBoldOffset(key.Size) : 0);
    }

    /// <summary>
    /// Grows with the size but stays at least one pixel: 1 at size 24, 2 at size 48.
    /// </summary>
    private static float FauxBoldOffset(float size) => MathF.Max(1, MathF.Round(size / 24));

    private readonly record struct LayoutKey(string Markup, string? Font, float Size, bool Bold, float LineSpacing, bool Rich, bool Wrap, Vector2 Box, TextAnchor Alignment);
}
