using Plonkvale.Platform.Typography;

namespace Plonkvale.Desktop.Text;

/// <summary>
/// Breaks runs (logical order) into lines no wider than a width, at spaces: the space where a
/// line breaks becomes a line break. A word longer than the width stays whole on its own line.
/// </summary>
public static class TextWrapper
{
    /// <param name="measure">Width of a piece of text in one weight (bold or not), as drawn.</param>
    public static IReadOnlyList<TextRun> Wrap(IReadOnlyList<TextRun> runs, float width, Func<string, bool, float> measure)
    {
        var chars = new List<(char C, int Style)>();
        for (var r = 0; r < runs.Count; r++) { foreach (var c in runs[r].Text) { chars.Add((c, r)); } }

        var lineStart = 0;
        var lastSpace = -1;
        for (var i = 0; i <= chars.Count; i++)
        {
            var end = i == chars.Count || chars[i].C is ' ' or '\n';
            if (!end) { continue; }
            if (lastSpace >= lineStart && Width(chars, lineStart, i, runs, measure) > width)
            {
                chars[lastSpace] = ('\n', chars[lastSpace].Style);
                lineStart = lastSpace + 1;
            }
            if (i < chars.Count && chars[i].C == '\n') { lineStart = i + 1; lastSpace = -1; }
            else { lastSpace = i; }
        }

        var wrapped = new TextRunList();
        foreach (var (c, style) in chars) { wrapped.Add([c], runs[style].Color, runs[style].Bold); }
        return wrapped.ToList();
    }

    private static float Width(List<(char C, int Style)> chars, int start, int end, IReadOnlyList<TextRun> runs, Func<string, bool, float> measure)
    {
        var total = 0f;
        var i = start;
        while (i < end)
        {
            var style = chars[i].Style;
            var j = i;
            while (j < end && chars[j].Style == style) { j++; }
            var piece = new string(chars.GetRange(i, j - i).Select(t => t.C).ToArray());
            total += measure(ArabicShaper.Shape(piece), runs[style].Bold);
            i = j;
        }
        return total;
    }
}
