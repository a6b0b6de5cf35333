using System.Collections.Frozen;
using System.Globalization;

namespace Plonkvale.Platform.Typography;

/// <summary>
/// The Arabic letters the shaper knows, with their presentation forms. Each letter's forms sit
/// next to each other in Unicode: isolated, final, and for dual-joining letters initial, medial.
/// </summary>
internal static class ArabicLetters
{
    private const char Tatweel = '\u0640';
    private const char Lam = '\u0644';

    private static readonly FrozenDictionary<char, (char Isolated, bool DualJoining)> Forms = Build().ToFrozenDictionary();

    /// <summary>A letter, tatweel or presentation form: text that makes a line right to left.</summary>
    public static bool IsArabic(char c) =>
        c is >= '\u0621' and <= '\u064A' or >= '\u066E' and <= '\u06D3' or '\u06D5'
            or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC';

    /// <summary>Harakat and other marks sit on a letter and never break its joining.</summary>
    public static bool IsTransparent(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    /// <summary>Whether the letter connects to the letter before it (every joining letter does).</summary>
    public static bool JoinsBefore(char c) => c == Tatweel || Forms.ContainsKey(c) && c != '\u0621';

    /// <summary>Whether the letter connects to the letter after it: dual-joining letters and tatweel.</summary>
    public static bool JoinsAfter(char c) => c == Tatweel || Forms.TryGetValue(c, out var f) && f.DualJoining;

    /// <summary>The presentation form of a letter joined as asked, or the letter itself when it has none.</summary>
    public static char Form(char c, bool joinedBefore, bool joinedAfter)
    {
        if (!Forms.TryGetValue(c, out var f))
        {
            return c;
        }
        var offset = (joinedBefore, joinedAfter) switch
        {
            (true, true) => 3,
            (false, true) => 2,
            (true, false) => 1,
            _ => 0,
        };
        return (char)(f.Isolated + offset);
    }

    /// <summary>The isolated lam-alef ligature for lam followed by this alef, if it is one (final form is +1).</summary>
    public static char? LamAlef(char lam, char alef) => lam != Lam ? null : alef switch
    {
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        '\u0627' => '\uFEFB',
        _ => null,
    };

    private static Dictionary<char, (char, bool)> Build()
    {
        // Right-joining letters take only isolated and final forms.
        var rightJoining = new HashSet<char>("\u0622\u0623\u0624\u0625\u0627\u0629\u062F\u0630\u0631\u0632\u0648\u0649\u0698");
        var forms = new Dictionary<char, (char, bool)>();
        var next = '\uFE80';
        for (var c = '\u0621'; c <= '\u064A'; c++)
        {
            if (c is > '\u063A' and < '\u0641')
            {
                continue;
            }
            var dual = c != '\u0621' && !rightJoining.Contains(c);
            forms[c] = (next, dual);
            next += (char)(c == '\u0621' ? 1 : dual ? 4 : 2);
        }
        // Persian letters seen in borrowed words, from the FB50 block.
        forms['\u067E'] = ('\uFB56', true);
        forms['\u0686'] = ('\uFB7A', true);
        forms['\u0698'] = ('\uFB8A', false);
        forms['\u06A9'] = ('\uFB8E', true);
        forms['\u06AF'] = ('\uFB92', true);
        forms['\u06CC'] = ('\uFBFC', true);
        return forms;
    }
}
