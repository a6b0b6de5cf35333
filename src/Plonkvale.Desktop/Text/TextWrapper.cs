using Plonkvale.Platform.Typography;

namespace Plonkvale.Desktop.Text;

/// <summary>
/// Breaks runs (logical order) into lines no wider than a width where <see cref="LineBreaks"/>
/// allows: a space where a line breaks becomes the line break; between two Chinese or Japanese
/// characters a line break is put in. Nothing else of the text changes. A piece that cannot be
/// broken and is wider than the width stays whole on its own line (the fit rule shrinks it).
/// </summary>
public static class TextWrapper
{
    /// <param name="measure">Width of a piece of text in one weight (bold or not), as drawn.</param>
    public static IReadOnlyList<TextRun> Wrap(IReadOnlyList<TextRun> runs, float width, Func<string, bool, float> measure)
    {
        var chars = new List<(char C, int Style)>();
        for (var r = 0; r < runs.Count; r++) { foreach (var c in runs[r].Text) { chars.Add((c, r)); } }

        var breaks = new SortedSet<int>();   // a break before this index: at a space the space goes, elsewhere a line break goes in
        var lineStart = 0;
        var lastChance = -1;
        for (var i = 0; i <= chars.Count; i++)
        {
            var end = i == chars.Count || chars[i].C == '\n';
            var space = !end && chars[i].C == ' ';
            var between = !end && !space && i > lineStart && LineBreaks.BetweenAllowed(chars[i - 1].C, chars[i].C);
            if (!end && !space && !between) { continue; }
            if (lastChance > lineStart && Width(chars, lineStart, i, runs, measure) > width)
            {
                breaks.Add(lastChance);
                lineStart = chars[lastChance].C == ' ' ? lastChance + 1 : lastChance;
            }
            if (end) { lineStart = i + 1; lastChance = -1; }
            else { lastChance = i; }
        }

        var wrapped = new TextRunList();
        for (var i = 0; i < chars.Count; i++)
        {
            var (c, style) = chars[i];
            if (breaks.Contains(i) && c != ' ') { wrapped.Add(['\n'], runs[style].Color, runs[style].Bold); }
            wrapped.Add([breaks.Contains(i) && c == ' ' ? '\n' : c], runs[style].Color, runs[style].Bold);
        }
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
