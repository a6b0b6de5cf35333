/*
 * Checks which title a won level gets and whether the next-level button is hidden, for both
 * GameManagerTexts and PigTexts. The theory takes its expected wording from TextCatalogue, so it
 * tests the choice of entry; the French fact pins one wording as a literal.
 */
using Plonkvale.Platform.Language;
using Plonkvale.Text;

namespace Plonkvale.Tests.Text;

/// <summary>The title of a won level: the last level of a mode earns its completion message.</summary>
public sealed class LevelClearedTests
{
    /// <summary>
    /// Each mode has one last level, and the near misses must get the plain title: N at 39, N at 70
    /// (the last level of I), and lower-case n at 40.
    /// </summary>
    [Theory]
    [InlineData("I", 70, "desertWorldCompletedText")]
    [InlineData("N", 40, "forestWorldCompletedText")]
    [InlineData("E", 90, "expertWorldCompletedText")]
    [InlineData("L", 120, "logicWorldCompletedText")]
    [InlineData("T", 50, "HardLevelCompletedText")]
    [InlineData("I", 40, "getLevelClearedText")]
    [InlineData("N", 70, "getLevelClearedText")]
    [InlineData("N", 39, "getLevelClearedText")]
    [InlineData("E", 120, "getLevelClearedText")]
    [InlineData("T", 90, "getLevelClearedText")]
    [InlineData("D", 40, "getLevelClearedText")]
    [InlineData("S", 40, "getLevelClearedText")]
    [InlineData("n", 40, "getLevelClearedText")]
    public void A_mode_s_last_level_shows_its_completion_and_hides_the_next_level_button(
        string world, int level, string expectedId)
    {
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.French, SystemLanguage.Korean })
        {
            // Single throws unless the catalogue holds exactly one entry with this id for the
            // language, Korean included.
            var expected = new LevelClearedText(
                TextCatalogue.All(language).Single(entry => entry.Id == expectedId).Text!,
                HideLevelUp: expectedId != "getLevelClearedText");

            Assert.Equal(expected, GameManagerTexts.getLevelClearedText(world, level, language));
            Assert.Equal(expected, PigTexts.getLevelClearedText(world, level, language));
        }
    }

    [Fact]
    public void A_French_player_winning_the_last_logical_level_reads_it_in_French()
    {
        Assert.Equal(new LevelClearedText("Félicitations ! \n Vous avez terminé tous \n les niveaux Logiques.", true),
            GameManagerTexts.getLevelClearedText("L", 120, SystemLanguage.French));
    }
}
