/*
 * Compares each getter's result with the catalogue entry of the same id, for every SystemLanguage
 * value. The language is shared static state: Speak sets it before the getters run, and the base
 * class clears it around each test.
 */
using Plonkvale.Platform.Language;
using Plonkvale.Text;

namespace Plonkvale.Tests.Text;

/// <summary>Each owner's getter shows its own message, in the language of the moment it is called.</summary>
[Collection(SystemLanguageCollection.Name)]
public sealed class GetterWiringTests : LanguageOverride
{
    [Fact]
    public void Every_getter_shows_its_catalogue_entry_in_every_language()
    {
        // Distinct is needed because several owners show the same id. A catalogue id without a
        // getter fails here, as does a getter with an unknown id.
        Assert.Equal(TextCatalogue.Ids.Order(), Getters.All.Select(getter => getter.Id).Distinct().Order());
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            Speak(language);
            var catalogue = TextCatalogue.All(language).ToDictionary(entry => entry.Id);
            Assert.All(Getters.All, getter => Assert.Equal(catalogue[getter.Id], getter.Show()));
        }
    }

    [Fact]
    public void A_getter_follows_a_change_of_language_between_two_calls()
    {
        Speak(SystemLanguage.French);
        var before = MainMenuControllerTexts.getExitText();
        Speak(SystemLanguage.German);

        Assert.Equal(("Quitter", "Beenden"), (before, MainMenuControllerTexts.getExitText()));
    }
}
