/*
 * Checks the catalogue by language: which texts are distinct, which coincide and which are null.
 * The tables at the top are the expected exceptions, and the tests compare them with what
 * TextCatalogue returns, so an accidental copy of a text and an unlisted translation both fail.
 */
using Plonkvale.Platform.Language;
using Plonkvale.Text;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

/// <summary>Which language gets a text of its own in which message.</summary>
public sealed class CatalogueLanguagesTests
{
    private static readonly string[] VietnameseIds =
        ["HowToPlay.gettext", "LocalizatioWatchToContinue.getText", "TutorialScript.getText"];

    private static readonly string[] WaterIds = ["RenderText.firstLayout", "RenderText.secondLayout"];

    /// <summary>The only cells where languages show the same text: with English, or with each other.</summary>
    private static readonly (string Id, SystemLanguage[] Languages)[] SharedCells =
    [
        ("getBegginerLevelText", [English, Dutch]),
        ("getIntermediateLevelText", [English, Dutch]),
        ("getLaterText", [English, Dutch]),
        ("getHardLevelText", [English, German, Italian]),
        ("getBonusTitleText", [English, Dutch, German, Turkish]),
        ("getNatureWorldTopText", [Japanese, Chinese]),
        ("getSnowyWorldTopText", [Japanese, Chinese]),
        ("getWorldText", [Japanese, Chinese]),
        ("getWorldText", [Portuguese, Spanish]),
        ("getExitText", [Japanese, Chinese]),
        ("getWorldLockedText", [Portuguese, Spanish]),
        ("getDesertWorldTopText", [Italian, Portuguese]),
    ];

    public static TheoryData<string> Ids() => [.. TextCatalogue.Ids];

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_language_has_a_text_of_its_own_apart_from_the_shared_cells(string id)
    {
        // Thirteen languages for most ids, fourteen where Vietnamese has its own text.
        SystemLanguage[] languages = [English, .. FullLanguages.All, .. VietnameseIds.Contains(id) ? [Vietnamese] : Array.Empty<SystemLanguage>()];
        // Languages showing the same text fall into one group, and groups of one are dropped. For
        // getWorldText two groups remain: Japanese with Chinese, and Portuguese with Spanish.
        var shared = languages
            .GroupBy(language => TextOf(id, language))
            .Select(group => group.Order().ToArray())
            .Where(group => group.Length > 1);

        Assert.All(languages, language => Assert.False(string.IsNullOrWhiteSpace(TextOf(id, language))));
        // Sorting inside each group and then across groups makes the order in SharedCells
        // irrelevant. An id without cells expects no shared group at all.
        Assert.Equal(
            SharedCells.Where(cell => cell.Id == id).Select(cell => string.Join(",", cell.Languages.Order())).Order(),
            shared.Select(group => string.Join(",", group)).Order());
    }

    [Fact]
    public void Vietnamese_differs_from_English_in_exactly_three_messages_and_writes_no_water_warning()
    {
        // The pattern skips null texts; otherwise the water warnings would count as differing from
        // English.
        var own = TextCatalogue.Ids.Where(id => TextOf(id, Vietnamese) is { } text && text != TextOf(id, English));

        Assert.Equal(VietnameseIds.Order(), own.Order());
        Assert.All(WaterIds, id => Assert.Null(TextOf(id, Vietnamese)));
    }

    [Theory]
    [InlineData(Korean)]
    [InlineData(ChineseSimplified)]
    [InlineData(ChineseTraditional)]
    [InlineData(Hindi)]
    [InlineData(Unknown)]
    public void Languages_without_texts_see_English_and_the_laid_out_water_warning(SystemLanguage language)
    {
        // Only Text is cleared on the copy, so the rest of the entry must still equal the English
        // one.
        var expected = TextCatalogue.All(English)
            .Select(entry => WaterIds.Contains(entry.Id) ? entry with { Text = null } : entry);

        Assert.Equal(expected, TextCatalogue.All(language));
    }

    /// <summary>
    /// Single throws if the id is missing or occurs twice in a language.
    /// </summary>
    private static string? TextOf(string id, SystemLanguage language) =>
        TextCatalogue.All(language).Single(entry => entry.Id == id).Text;
}
