/*
 * Pins down which strings LanguageNames reads as a language, ignoring case and surrounding spaces,
 * and what it returns and reports for the rest.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

public sealed class LanguageNamesTests
{
    [Theory]
    [InlineData("French", French)]
    [InlineData("french", French)]
    [InlineData(" GERMAN ", German)]
    [InlineData("chinesesimplified", ChineseSimplified)]
    [InlineData("ChineseTraditional", ChineseTraditional)]
    [InlineData("Vietnamese", Vietnamese)]
    public void A_language_name_is_read_whatever_its_case(string name, SystemLanguage expected)
    {
        Assert.True(LanguageNames.TryParse(name, out var language));
        Assert.Equal(expected, language);
    }

    /// <summary>
    /// Enum.TryParse would accept a number such as "3" and a comma-separated list, so these cases
    /// rule out a bare call to it.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("fr")]
    [InlineData("Klingon")]
    [InlineData("French,German")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_the_names_there_are(string? name)
    {
        Assert.False(LanguageNames.TryParse(name, out var language));
        Assert.Null(language);
        // A null name is formatted as nothing, so it expects '' just like the empty string.
        Assert.Contains($"'{name}'", LanguageNames.Unknown(name));
        Assert.Contains("ChineseSimplified", LanguageNames.Unknown(name));
    }
}
