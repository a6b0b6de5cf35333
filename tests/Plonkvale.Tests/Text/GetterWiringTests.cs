/*
 * Compares the getters listed in Getters with the text catalogue in every language, then checks
 * that the language belongs to each engine.
 */
using Plonkvale.Platform.Language;
using Plonkvale.Text;

namespace Plonkvale.Tests.Text;

/// <summary>Each owner's getter shows its own message, in the language it is handed.</summary>
public sealed class GetterWiringTests
{
    [Fact]
    public void Every_getter_shows_its_catalogue_entry_in_every_language()
    {
        // Several owners share an id, hence Distinct. Equal sets catch both a catalogue entry
        // without a getter and a getter with an unknown id, which would break the lookup below.
        Assert.Equal(TextCatalogue.Ids.Order(), Getters.All.Select(getter => getter.Id).Distinct().Order());
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            var catalogue = TextCatalogue.All(language).ToDictionary(entry => entry.Id);
            Assert.All(Getters.All, getter => Assert.Equal(catalogue[getter.Id], getter.Show(language)));
        }
    }

    [Fact]
    public void Two_engines_in_two_languages_write_each_its_own()
    {
        // Both engines exist before either text is read, so a language kept in shared state would
        // give both the same word.
        var french = new Platform.Engine(new Platform.EngineServices { Language = SystemLanguage.French });
        var german = new Platform.Engine(new Platform.EngineServices { Language = SystemLanguage.German });

        Assert.Equal(("Quitter", "Beenden"), (MainMenuControllerTexts.getExitText(french.Language), MainMenuControllerTexts.getExitText(german.Language)));
    }
}
