/*
 * Guards the shape of translated messages, not their wording. Each theory runs once per language
 * in FullLanguages.All and reads its messages from TextCatalogue.All, either one by id through
 * TextOf or all of them for a comparison of line breaks with English.
 */
using Plonkvale.Platform.Language;
using Plonkvale.Text;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

/// <summary>What translations must keep of their English text: header, colour tags, line breaks.</summary>
public sealed class TextFormTests
{
    public static TheoryData<SystemLanguage> Languages() => [.. FullLanguages.All];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_bonus_instruction_opens_with_its_header_except_in_Arabic(SystemLanguage language)
    {
        var text = TextOf("getBonusInstructionText", language);

        if (language == Arabic)
        {
            Assert.DoesNotContain("BONUS", text);
        }
        else
        {
            Assert.StartsWith("**BONUS LEVEL** \n \n ", text);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Lock_descriptions_put_only_the_purchase_offer_in_cyan(SystemLanguage language)
    {
        foreach (var id in new[] { "getWorldLockedDescriptionText", "getSnowLockedDescriptionText" })
        {
            var text = TextOf(id, language);
            var offer = text.Split("<color=cyan>");

            // Two pieces mean that the opening tag occurs exactly once. The first piece is the
            // description and the second is the offer, which must run to the end of the text.
            Assert.Equal(2, offer.Length);
            Assert.EndsWith("</color>", offer[1]);
            // With the closing tag cut off, any "<" left would be another tag inside the offer.
            Assert.DoesNotContain("<", offer[1][..^"</color>".Length]);
            Assert.Contains(" . . .\n (", offer[0]);
        }
    }

    /// <summary>
    /// The messages written for this game keep the English line breaks; the given rows, the bonus
    /// instruction and the water warning follow rules of their own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Written_translations_break_their_lines_as_often_as_English(SystemLanguage language)
    {
        // Ids listed here are left out of the comparison, so a new message is checked unless it is
        // added.
        string[] ownRules = ["getBonusInstructionText", "getLevelClearedText", "getLevelFailedText", "getRewardText", "HowToPlay.gettext",
            "LocalizatioWatchToContinue.getText", "getNatureWorldTopText", "getDesertWorldTopText",
            "getSnowyWorldTopText", "getWorldText", "RenderText.firstLayout", "RenderText.secondLayout"];
        // Ids must be unique, or ToDictionary throws.
        var english = TextCatalogue.All(English).ToDictionary(entry => entry.Id, entry => Breaks(entry.Text!));

        // An id that English lacks also fails here, because the lookup throws.
        Assert.All(TextCatalogue.All(language).Where(entry => !ownRules.Contains(entry.Id)),
            entry => Assert.True(english[entry.Id] == Breaks(entry.Text!), $"{entry.Id}: {entry.Text}"));
    }

    private static int Breaks(string text) => text.Count(c => c == '\n');

    /// <summary>
    /// Single throws when the id is missing or occurs twice in the language.
    /// </summary>
    private static string TextOf(string id, SystemLanguage language) =>
        TextCatalogue.All(language).Single(entry => entry.Id == id).Text!;
}
