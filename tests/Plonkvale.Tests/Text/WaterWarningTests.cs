/*
 * Checks the water warning of RenderTextTexts by level and language: the exact English layout,
 * null where there is no warning, and the shape of the translations. The arrow lines of the
 * English constants also serve as the expected arrows of the translations.
 */
using Plonkvale.Platform.Language;
using Plonkvale.Text;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

/// <summary>The warning over the water of levels 25, 27 and 28.</summary>
public sealed class WaterWarningTests
{
    /// <summary>
    /// The second arrow line starts one column further in, 21 against 20, which centres two arrows
    /// under three.
    /// </summary>
    private static readonly string OnePool = "Bottles should not fall in water\n"
        + new string(' ', 20) + "↓↓↓\n" + new string(' ', 21) + "↓↓";

    /// <summary>
    /// The 27 spaces that end the first arrow line are compared too, so they must stay.
    /// </summary>
    private static readonly string TwoPools = "Bottles should not fall in water\n"
        + new string(' ', 12) + "↓↓↓" + new string(' ', 25) + "↓↓↓" + new string(' ', 27) + "\n"
        + new string(' ', 13) + "↓↓" + new string(' ', 26) + "↓↓";

    [Theory]
    [InlineData(25, false)]
    [InlineData(28, false)]
    [InlineData(27, true)]
    public void English_shows_the_laid_out_arrows_under_its_sentence(int level, bool twoPools)
    {
        Assert.Equal(twoPools ? TwoPools : OnePool, RenderTextTexts.getWaterWarningText(level, English));
    }

    [Theory]
    [InlineData(English, 26)]
    [InlineData(French, 1)]
    [InlineData(Vietnamese, 25)]
    [InlineData(Vietnamese, 27)]
    [InlineData(Korean, 28)]
    [InlineData(ChineseSimplified, 25)]
    [InlineData(ChineseTraditional, 27)]
    [InlineData(Unknown, 28)]
    public void Nothing_is_written_in_other_levels_or_languages_without_a_warning(SystemLanguage language, int level)
    {
        Assert.Null(RenderTextTexts.getWaterWarningText(level, language));
    }

    [Theory]
    [InlineData(French, true)]
    [InlineData(German, true)]
    [InlineData(Italian, true)]
    [InlineData(Arabic, false)]
    [InlineData(Dutch, false)]
    [InlineData(Japanese, false)]
    [InlineData(Polish, false)]
    [InlineData(Portuguese, false)]
    [InlineData(Russian, false)]
    [InlineData(Spanish, false)]
    [InlineData(Turkish, false)]
    [InlineData(Chinese, false)]
    public void Translations_keep_the_arrows_and_a_long_sentence_keeps_only_the_first_arrow_line(
        SystemLanguage language, bool twoLineSentence)
    {
        foreach (var (level, english) in new[] { (25, OnePool), (27, TwoPools) })
        {
            // Drops the sentence and keeps the two arrow lines.
            var arrows = english.Split('\n')[1..];
            var lines = RenderTextTexts.getWaterWarningText(level, language)!.Split('\n');
            var expected = twoLineSentence ? arrows[..1] : arrows;

            // A warning has three lines either way. French has two of sentence and one of arrows,
            // Dutch one of sentence and two of arrows, and the arrow lines must equal the English
            // ones space for space.
            Assert.Equal(expected, lines[^expected.Length..]);
            Assert.Equal(3, lines.Length);
            Assert.DoesNotContain('↓', string.Concat(lines[..^expected.Length]));
        }
    }
}
