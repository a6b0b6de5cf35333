using System.Globalization;

namespace Plonkvale.Platform.Typography;

/// <summary>
/// Visual order of one right-to-left line: a cut-down bidirectional algorithm without
/// embeddings. Arabic reads right to left; runs of Latin words and numbers keep their
/// left-to-right order inside the line; neutrals between two runs of one direction take it.
/// </summary>
internal static class BidiOrder
{
    private enum Kind { Left, Right, European, ArabicNumber, Separator, Terminator, Common, Mark, Neutral }

    /// <summary>
    /// The indices of <paramref name="line"/> in the order they are drawn from left to right,
    /// and for each index whether it reads right to left (and so has its brackets mirrored).
    /// </summary>
    public static (int[] Order, bool[] RightToLeft) Visual(string line)
    {
        var kinds = Resolve(line);
        var rightToLeft = kinds.Select(k => k == Kind.Right).ToArray();
        var order = Enumerable.Range(0, line.Length).ToArray();
        // Left-to-right runs are reversed once here and once more with the whole line.
        for (var start = 0; start < order.Length; start++)
        {
            var end = start;
            while (end < order.Length && !rightToLeft[end])
            {
                end++;
            }
            Array.Reverse(order, start, end - start);
            start = end;
        }
        Array.Reverse(order);
        return (order, rightToLeft);
    }

    /// <summary>The mirrored bracket of a character drawn right to left, or the character itself.</summary>
    public static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{',
        '<' => '>', '>' => '<', '«' => '»', '»' => '«', '‹' => '›', '›' => '‹',
        _ => c,
    };

    private static Kind[] Resolve(string line)
    {
        var kinds = line.Select(Classify).ToArray();
        // Marks take the kind of their base; digits after Arabic letters are Arabic numbers.
        var lastStrong = Kind.Neutral;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Mark)
            {
                kinds[i] = i > 0 ? kinds[i - 1] : Kind.Right;
            }
            if (kinds[i] is Kind.Left or Kind.Right)
            {
                lastStrong = kinds[i];
            }
            else if (kinds[i] == Kind.European && lastStrong == Kind.Right)
            {
                kinds[i] = Kind.ArabicNumber;
            }
        }
        JoinNumbers(kinds);
        // A number after Latin text is part of it; from here on every other number is European.
        lastStrong = Kind.Right;
        for (var i = 0; i < kinds.Length; i++)
        {
            lastStrong = kinds[i] is Kind.Left or Kind.Right ? kinds[i] : lastStrong;
            if (kinds[i] is Kind.European or Kind.ArabicNumber)
            {
                kinds[i] = lastStrong == Kind.Left ? Kind.Left : Kind.European;
            }
        }
        ResolveNeutrals(kinds);
        return kinds;
    }

    /// <summary>Separators between digits and signs touching a number become part of it.</summary>
    private static void JoinNumbers(Kind[] kinds)
    {
        for (var i = 1; i + 1 < kinds.Length; i++)
        {
            var around = kinds[i - 1] == kinds[i + 1] ? kinds[i - 1] : Kind.Neutral;
            if (kinds[i] == Kind.Separator && around == Kind.European
                || kinds[i] == Kind.Common && around is Kind.European or Kind.ArabicNumber)
            {
                kinds[i] = around;
            }
        }
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.Terminator)
            {
                continue;
            }
            var end = RunEnd(kinds, i, k => k == Kind.Terminator);
            if (i > 0 && kinds[i - 1] == Kind.European || end < kinds.Length && kinds[end] == Kind.European)
            {
                Array.Fill(kinds, Kind.European, i, end - i);
            }
            i = end - 1;
        }
    }

    /// <summary>
    /// Neutrals between two runs of one direction take it (numbers count as right to left);
    /// all other neutrals follow the line, right to left. Numbers end up left to right.
    /// </summary>
    private static void ResolveNeutrals(Kind[] kinds)
    {
        Kind Side(int i) => i < 0 || i >= kinds.Length || kinds[i] != Kind.Left ? Kind.Right : Kind.Left;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right or Kind.European)
            {
                continue;
            }
            var end = RunEnd(kinds, i, k => k is not (Kind.Left or Kind.Right or Kind.European));
            var side = Side(i - 1) == Side(end) ? Side(end) : Kind.Right;
            Array.Fill(kinds, side, i, end - i);
            i = end - 1;
        }
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = kinds[i] == Kind.European ? Kind.Left : kinds[i];
        }
    }

    private static int RunEnd(Kind[] kinds, int start, Func<Kind, bool> inRun)
    {
        var end = start;
        while (end < kinds.Length && inRun(kinds[end]))
        {
            end++;
        }
        return end;
    }

    private static Kind Classify(char c) => c switch
    {
        >= '0' and <= '9' => Kind.European,
        >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9' or '\u066B' or '\u066C' => Kind.ArabicNumber,
        '+' or '-' or '\u2212' => Kind.Separator,
        '#' or '$' or '%' or '°' or '€' or '£' or '\u066A' => Kind.Terminator,
        ',' or '.' or ':' or '/' or '\u00A0' or '\u060C' => Kind.Common,
        _ when ArabicLetters.IsArabic(c) => Kind.Right,
        _ when ArabicLetters.IsTransparent(c) => Kind.Mark,
        _ when char.IsLetter(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.SpacingCombiningMark => Kind.Left,
        _ => Kind.Neutral,
    };
}
