namespace Plonkvale.Desktop.Text;

/// <summary>The script a text is written in, where it picks its own fonts: "cjk", "arabic", "cyrillic", or null (Latin and the rest).</summary>
public static class TextScript
{
    public static string? Of(string text)
    {
        string? found = null;
        foreach (var c in text)
        {
            if (LineBreaks.IsCjk(c) && c != '\u3000') { return "cjk"; }
            if (c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF') { found = "arabic"; }
            else if (found is null && c is >= '\u0400' and <= '\u04FF') { found = "cyrillic"; }
        }
        return found;
    }
}
