using System.Text;

namespace Plonkvale.Platform.Typography;

/// <summary>
/// Replaces Arabic letters, still in logical order, by the presentation form that their
/// neighbours ask for, and lam followed by alef by one ligature.
/// </summary>
internal static class ArabicJoining
{
    /// <summary>The joined text and, for each of its characters, the index it came from in <paramref name="text"/>.</summary>
    public static (string Text, int[] Sources) Join(string text)
    {
        var output = new StringBuilder(text.Length);
        var sources = new List<int>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var before = Neighbour(text, i, -1);
            var joinedBefore = before is { } b && ArabicLetters.JoinsAfter(b) && ArabicLetters.JoinsBefore(c);
            var nextIndex = NeighbourIndex(text, i, +1);
            var after = nextIndex < text.Length ? text[nextIndex] : (char?)null;
            if (after is { } alef && ArabicLetters.LamAlef(c, alef) is { } ligature)
            {
                output.Append((char)(ligature + (joinedBefore ? 1 : 0)));
                sources.Add(i);
                // Marks on the lam stay with the ligature; the alef itself is folded in.
                for (var m = i + 1; m < nextIndex; m++)
                {
                    output.Append(text[m]);
                    sources.Add(m);
                }
                i = nextIndex;
                continue;
            }
            var joinedAfter = after is { } a && ArabicLetters.JoinsAfter(c) && ArabicLetters.JoinsBefore(a);
            output.Append(ArabicLetters.Form(c, joinedBefore, joinedAfter));
            sources.Add(i);
        }
        return (output.ToString(), sources.ToArray());
    }

    private static char? Neighbour(string text, int index, int step)
    {
        var i = NeighbourIndex(text, index, step);
        return i >= 0 && i < text.Length ? text[i] : null;
    }

    /// <summary>The nearest character in the given direction that is not a mark.</summary>
    private static int NeighbourIndex(string text, int index, int step)
    {
        var i = index + step;
        while (i >= 0 && i < text.Length && ArabicLetters.IsTransparent(text[i]))
        {
            i += step;
        }
        return i;
    }
}
