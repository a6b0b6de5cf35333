/*
 * Compares the full set of look changes in the text catalogue with a hand-written table. The test
 * gathers every entry that has a look, over every SystemLanguage value, and expects exactly the
 * pairs of message id and language in Expected. A look that is added, dropped or altered in the
 * catalogue therefore needs the same change in the table.
 */
using Plonkvale.Platform.Language;
using Plonkvale.Text;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

/// <summary>The few languages and messages that change the look of their element, and no others.</summary>
public sealed class TextLookTests
{
    private static readonly TextLook CarterOne = new(FontPath: "Fonts/CARTERONE");
    private static readonly TextLook CarterOneSpaced = new(FontPath: "Fonts/CARTERONE", LineSpacing: 1.0f);
    private static readonly TextLook Size25 = new(FontSize: 25);
    private static readonly TextLook Size25Bold = new(FontSize: 25, Bold: true);
    private static readonly TextLook Bold = new(Bold: true);
    private static readonly TextLook OwnFontBold = new(Bold: true, UseComponentFont: true);

    /// <summary>
    /// A pair that is absent here must have a null look in the catalogue.
    /// </summary>
    private static readonly Dictionary<(string, SystemLanguage), TextLook> Expected = new()
    {
        [("getBonusInstructionText", Arabic)] = CarterOne,
        [("getBonusInstructionText", Japanese)] = CarterOne,
        [("getBonusInstructionText", Russian)] = CarterOneSpaced,
        [("getBonusInstructionText", Chinese)] = CarterOneSpaced,
        [("LocalizatioWatchToContinue.getText", French)] = Size25,
        [("LocalizatioWatchToContinue.getText", Polish)] = Size25,
        [("LocalizatioWatchToContinue.getText", Portuguese)] = Size25,
        [("LocalizatioWatchToContinue.getText", Arabic)] = Size25Bold,
        [("LocalizatioWatchToContinue.getText", Russian)] = Size25Bold,
        [("LocalizatioWatchToContinue.getText", Dutch)] = new(FontSize: 20),
        [("LocalizatioWatchToContinue.getText", Italian)] = new(FontSize: 23),
        [("HowToPlay.gettext", Arabic)] = Bold,
        [("TutorialScript.getText", Arabic)] = OwnFontBold,
        [("TutorialScript.getText", Japanese)] = OwnFontBold,
        [("TutorialScript.getText", Chinese)] = OwnFontBold,
    };

    [Fact]
    public void Only_the_listed_languages_and_messages_change_the_look()
    {
        // Goes through all enum values, not just the fully translated languages, so a stray look
        // on any of them is found.
        var actual = Enum.GetValues<SystemLanguage>()
            .SelectMany(language => TextCatalogue.All(language)
                .Where(entry => entry.Look is not null)
                .Select(entry => ((entry.Id, language), entry.Look!)));

        // The table and the catalogue list their entries in different orders, so both are sorted
        // by the text of the key, such as "(HowToPlay.gettext, Arabic)", and brought to the same
        // pair type before they are compared.
        Assert.Equal(Expected.OrderBy(pair => pair.Key.ToString()), actual.OrderBy(pair => pair.Item1.ToString())
            .Select(pair => KeyValuePair.Create(pair.Item1, pair.Item2)));
    }
}
