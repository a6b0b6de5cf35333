using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Extensions.Logging;
using Plonkvale.Desktop.Drawing;
using Plonkvale.Platform;
using Plonkvale.Platform.Typography;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Plonkvale.Desktop.Text;

/// <summary>
/// Lays out and draws text blocks: rich-text runs, wrapping, Arabic shaped and right to left,
/// lines aligned in their box, every text in a box fitted to it. Layouts are kept between
/// frames, since most texts do not change. A text that does not fit even so is drawn whole,
/// over its box's edges, and reported once.
/// </summary>
public sealed class TextDrawer(FontLibrary fonts, ILogger? log = null)
{
    private const int MaxCachedLayouts = 4096;

    /// <summary>The smallest size the fit rule shrinks a text to, as a share of its own.</summary>
    public const float SmallestShare = 0.7f;

    private readonly Dictionary<LayoutKey, TextLayout> _layouts = new();
    private readonly Dictionary<(LayoutKey, Vector2), FittedText> _fitted = new();
    private readonly HashSet<string> _reported = new();

    public void Draw(QuadBatch batch, in TextBlock block) => Draw(batch, block, report: true);

    /// <summary>
    /// Does all a block's first draw does but the drawing: loads its fonts, fits and lays it out,
    /// and puts its glyphs in the fonts' atlases, so a scene's load pays for them instead of the
    /// frame that first shows the text. A text that does not fit is reported when it is drawn.
    /// </summary>
    public void Warm(GraphicsDevice device, in TextBlock block) => Draw(new GlyphsOnly(device), block, report: false);

    private void Draw(IFontStashRenderer2 batch, in TextBlock block, bool report)
    {
        if (string.IsNullOrEmpty(block.Markup) || block.Size < 1) { return; }
        var fitted = Fit(block);
        if (report && !fitted.Fits && _reported.Add(block.Markup)) { log?.LogWarning("A text does not fit its box: \"{Text}\"", block.Markup); }
        var size = fitted.Size;
        foreach (var run in fitted.Layout.Runs)
        {
            var (system, fauxBold) = fonts.Get(block.Font, run.Bold, block.Markup);
            var font = system.GetFont(size);
            var color = run.Color is { } c ? Colors.Premultiplied(c, block.Color.A) : Colors.Premultiplied(block.Color);
            var at = fitted.BoxPosition + run.Offset;
            font.DrawText(batch, run.Text, new XnaVector2(MathF.Round(at.X), MathF.Round(at.Y)), color);
            if (fauxBold) { font.DrawText(batch, run.Text, new XnaVector2(MathF.Round(at.X) + FauxBoldOffset(size), MathF.Round(at.Y)), color); }
        }
    }

    /// <summary>
    /// The fit rule: a text in a box is laid out at its own size if it fits; else a pixel smaller
    /// at a time down to <see cref="SmallestShare"/> of it; else the same again in the box grown
    /// to <see cref="TextBlock.GrowTo"/> about its centre. It fits when no line is wider than the
    /// box and its lines, the last counted to its font size, are no taller. A text that fits
    /// nowhere is laid out at the smallest size in the largest box, with <see cref="FittedText.Fits"/> false.
    /// </summary>
    public FittedText Fit(in TextBlock block)
    {
        var size = MathF.Round(block.Size);
        if (block.BoxSize.X <= 0 || block.BoxSize.Y <= 0) { return new FittedText(Layout(block, size), size, block.BoxPosition, block.BoxSize, true); }
        // The fit does not depend on where the box is: a text that moves (a grid page sliding in)
        // reuses its fit, placed at the box's position of this draw.
        var key = (Key(block, size), block.GrowTo);
        if (!_fitted.TryGetValue(key, out var known))
        {
            if (_fitted.Count >= MaxCachedLayouts) { _fitted.Clear(); }
            known = _fitted[key] = FitNow(block, size);
        }
        return known with { BoxPosition = block.BoxPosition - (known.BoxSize - block.BoxSize) / 2 };
    }

    private FittedText FitNow(TextBlock block, float size)
    {
        var smallest = MathF.Max(1, MathF.Ceiling(size * SmallestShare));
        var grown = Vector2.Max(block.BoxSize, block.GrowTo);
        Vector2[] boxes = grown == block.BoxSize ? [block.BoxSize] : [block.BoxSize, grown];
        foreach (var box in boxes)
        {
            var placed = block with { BoxSize = box };
            for (var s = size; s >= smallest; s--)
            {
                var layout = Layout(placed, s);
                if (Fits(layout, placed, s)) { return new FittedText(layout, s, Vector2.Zero, box, true); }
            }
        }
        return new FittedText(Layout(block with { BoxSize = boxes[^1] }, smallest), smallest, Vector2.Zero, boxes[^1], false);
    }

    private bool Fits(TextLayout layout, in TextBlock block, float size)
    {
        const float slack = 0.5f;
        var lineHeight = fonts.Get(block.Font, false, block.Markup).Fonts.GetFont(size).LineHeight * block.LineSpacing;
        var height = layout.Extent.Y - lineHeight + size;
        return layout.Extent.X <= block.BoxSize.X + slack && height <= block.BoxSize.Y + slack;
    }

    /// <summary>The runs of a block placed in its box (offsets from the box's top-left), at a font size in pixels.</summary>
    public TextLayout Layout(in TextBlock block, float size)
    {
        var key = Key(block, size);
        if (_layouts.TryGetValue(key, out var known)) { return known; }
        if (_layouts.Count >= MaxCachedLayouts) { _layouts.Clear(); }
        return _layouts[key] = Place(key);
    }

    private static LayoutKey Key(in TextBlock block, float size) =>
        new(block.Markup, block.Font, size, block.Bold, block.LineSpacing, block.Rich, block.Wrap, block.BoxSize, block.Alignment);

    private TextLayout Place(LayoutKey key)
    {
        IReadOnlyList<TextRun> runs = key.Rich ? RichText.Parse(key.Markup) : [new TextRun(key.Markup, null, false)];
        if (key.Bold) { runs = runs.Select(r => r with { Bold = true }).ToArray(); }
        float Measure(string text, bool bold) => Width(key, text, bold);
        if (key.Wrap && key.Box.X > 0) { runs = TextWrapper.Wrap(runs, key.Box.X, Measure); }
        var lines = RichText.Layout(runs);
        var lineHeight = fonts.Get(key.Font, false, key.Markup).Fonts.GetFont(key.Size).LineHeight * key.LineSpacing;
        var (column, row) = ((int)key.Alignment % 3, (int)key.Alignment / 3);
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
        var (system, fauxBold) = fonts.Get(key.Font, bold, key.Markup);
        return system.GetFont(key.Size).MeasureString(text).X + (fauxBold ? FauxBoldOffset(key.Size) : 0);
    }

    private static float FauxBoldOffset(float size) => MathF.Max(1, MathF.Round(size / 24));

    /// <summary>Takes the glyphs' quads and draws nothing.</summary>
    private sealed class GlyphsOnly(GraphicsDevice device) : IFontStashRenderer2
    {
        public GraphicsDevice GraphicsDevice => device;

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
        }
    }

    private readonly record struct LayoutKey(string Markup, string? Font, float Size, bool Bold, float LineSpacing, bool Rich, bool Wrap, Vector2 Box, TextAnchor Alignment);
}
