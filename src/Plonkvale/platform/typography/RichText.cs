namespace Plonkvale.Platform.Typography;

/// <summary>
/// Text with the style tags of the game's texts: &lt;color=cyan&gt;..&lt;/color&gt; (a colour name,
/// #RRGGBB or #RRGGBBAA) and &lt;b&gt;..&lt;/b&gt;. A tag that is unknown, or has no partner in
/// the right place, is shown as it is written.
/// </summary>
public static class RichText
{
    private enum TagKind { Bold, Color }

    private sealed record Tag(int Start, int End, TagKind Kind, bool Closing, TextColor? Color)
    {
        public bool Paired { get; set; }
    }

    /// <summary>The visible text of <paramref name="markup"/> as runs, in logical order.</summary>
    public static IReadOnlyList<TextRun> Parse(string markup)
    {
        var runs = new TextRunList();
        var colors = new Stack<TextColor?>();
        var bold = 0;
        var position = 0;
        foreach (var tag in PairedTags(markup))
        {
            runs.Add(markup.AsSpan(position, tag.Start - position), colors.FirstOrDefault(), bold > 0);
            position = tag.End;
            switch (tag.Kind, tag.Closing)
            {
                case (TagKind.Bold, false): bold++; break;
                case (TagKind.Bold, true): bold--; break;
                case (TagKind.Color, false): colors.Push(tag.Color); break;
                case (TagKind.Color, true): colors.Pop(); break;
            }
        }
        runs.Add(markup.AsSpan(position), colors.FirstOrDefault(), bold > 0);
        return runs.ToList();
    }

    /// <summary>
    /// The visible text of <paramref name="markup"/> ready to draw: one list of runs per line
    /// ("\n"), each line shaped and in the order its runs are drawn from left to right, so that a
    /// coloured word inside an Arabic sentence joins and sits where it reads.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<TextRun>> Layout(string markup) => Layout(Parse(markup));

    /// <summary>Runs in logical order (parsed, perhaps broken into lines by a wrapper) laid out as <see cref="Layout(string)"/> does.</summary>
    public static IReadOnlyList<IReadOnlyList<TextRun>> Layout(IReadOnlyList<TextRun> runs)
    {
        var visible = string.Concat(runs.Select(r => r.Text));
        var styleOf = runs.SelectMany((r, index) => Enumerable.Repeat(index, r.Text.Length)).ToArray();
        var lines = new List<IReadOnlyList<TextRun>>();
        var lineStart = 0;
        foreach (var line in visible.Split('\n'))
        {
            var (text, sources) = ArabicShaper.ShapeLine(line);
            var drawn = new TextRunList();
            for (var i = 0; i < text.Length; i++)
            {
                var style = runs[styleOf[lineStart + sources[i]]];
                drawn.Add(text.AsSpan(i, 1), style.Color, style.Bold);
            }
            lines.Add(drawn.ToList());
            lineStart += line.Length + 1;
        }
        return lines;
    }

    /// <summary>The recognised tags that open and close in proper nesting, in order.</summary>
    private static IEnumerable<Tag> PairedTags(string markup)
    {
        var tags = new List<Tag>();
        var open = new Stack<Tag>();
        for (var i = markup.IndexOf('<'); i >= 0; i = markup.IndexOf('<', i + 1))
        {
            var close = markup.IndexOf('>', i);
            if (close < 0 || ReadTag(markup, i, close) is not { } tag)
            {
                continue;
            }
            tags.Add(tag);
            if (!tag.Closing)
            {
                open.Push(tag);
            }
            else if (open.TryPeek(out var top) && top.Kind == tag.Kind)
            {
                open.Pop().Paired = tag.Paired = true;
            }
            i = close;
        }
        return tags.Where(t => t.Paired);
    }

    private static Tag? ReadTag(string markup, int start, int close)
    {
        var body = markup.AsSpan(start + 1, close - start - 1).Trim();
        var end = close + 1;
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase) || body.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            return new Tag(start, end, TagKind.Bold, body[0] == '/', null);
        }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            return new Tag(start, end, TagKind.Color, true, null);
        }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
            && TextColor.TryParse(body["color=".Length..].Trim().Trim('"').ToString(), out var color))
        {
            return new Tag(start, end, TagKind.Color, false, color);
        }
        return null;
    }
}
