namespace Plonkvale.Desktop.Text;

/// <summary>
/// Where a line may break. Most scripts break at spaces (the space is dropped). Chinese and
/// Japanese have none: a line may break between any two of their characters, and between one of
/// them and a letter or digit beside it, but never before closing punctuation, a small kana or
/// the long-vowel mark, and never after an opening bracket.
/// </summary>
public static class LineBreaks
{
    private const string Closing = "、。，．・：；？！）」』】〕〉》〙〗｝］｠〜ー゛゜ヽヾゝゞ々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ.,!?:;)]}%…";
    private const string Opening = "（「『【〔〈《〘〖｛［｟([{";

    /// <summary>Chinese or Japanese: kana, ideographs, CJK punctuation and the full-width forms.</summary>
    public static bool IsCjk(char c) =>
        c is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>A line may end after <paramref name="before"/> and go on with <paramref name="after"/>, no space between.</summary>
    public static bool BetweenAllowed(char before, char after) =>
        (IsCjk(before) || IsCjk(after))
        && !char.IsWhiteSpace(before) && !char.IsWhiteSpace(after)
        && !Closing.Contains(after) && !Opening.Contains(before);
}
