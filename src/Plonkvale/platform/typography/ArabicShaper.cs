using System.Text;

namespace Plonkvale.Platform.Typography;

/// <summary>
/// Prepares Arabic for a text drawer that neither joins letters nor reads right to left:
/// letters become the presentation forms their neighbours ask for (lam and alef become one
/// ligature), and each line with Arabic in it is laid out as a right-to-left line, in the
/// order its characters are drawn from left to right. Latin words and numbers inside keep
/// their order; brackets in the Arabic parts are mirrored. Lines without Arabic are kept.
/// </summary>
public static class ArabicShaper
{
    /// <summary>Whether any character of <paramref name="text"/> is an Arabic letter.</summary>
    public static bool ContainsArabic(string text) => text.Any(ArabicLetters.IsArabic);

    /// <summary>
    /// <paramref name="text"/> in drawing order, line by line ("\n"); the same instance when it
    /// holds no Arabic.
    /// </summary>
    public static string Shape(string text)
    {
        if (!ContainsArabic(text))
        {
            return text;
        }
        return string.Join('\n', text.Split('\n').Select(line => ShapeLine(line).Text));
    }

    /// <summary>
    /// One line (no "\n") in drawing order, and for each character drawn the index in
    /// <paramref name="line"/> it came from. A lam-alef ligature comes from its lam.
    /// </summary>
    internal static (string Text, int[] Sources) ShapeLine(string line)
    {
        if (!ContainsArabic(line))
        {
            return (line, Enumerable.Range(0, line.Length).ToArray());
        }
        var (joined, sources) = ArabicJoining.Join(line);
        var (order, rightToLeft) = BidiOrder.Visual(joined);
        var text = new StringBuilder(joined.Length);
        var drawnSources = new int[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            var c = joined[order[i]];
            text.Append(rightToLeft[order[i]] ? BidiOrder.Mirror(c) : c);
            drawnSources[i] = sources[order[i]];
        }
        return (text.ToString(), drawnSources);
    }
}
