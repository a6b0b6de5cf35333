/*
 * Checks how a system language is worked out from text. The first theory gives single locale names
 * to LocaleLanguageMap.FromLocale. The second builds a small environment out of a string and hands
 * its lookup, with a culture name, to SystemLanguageDetector.Detect, so these cases do not depend
 * on the variables of the machine running them.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

public sealed class LocaleLanguageMapTests
{
    /// <summary>
    /// Case, outer spaces, the choice of "_" or "-" and an encoding suffix do not matter. A region
    /// leaves Chinese general, so zh_TW gives Chinese, and only Hans, Hant, CHS or CHT picks a
    /// script.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", French)]
    [InlineData("fr", French)]
    [InlineData("de_DE@euro", German)]
    [InlineData("pt-BR", Portuguese)]
    [InlineData("pt_PT.UTF-8", Portuguese)]
    [InlineData("ja_JP.eucJP", Japanese)]
    [InlineData("TR_tr", Turkish)]
    [InlineData("  es_ES  ", Spanish)]
    [InlineData("en_US.UTF-8", English)]
    [InlineData("C", English)]
    [InlineData("C.UTF-8", English)]
    [InlineData("POSIX", English)]
    [InlineData("zh", Chinese)]
    [InlineData("zh_CN.UTF-8", Chinese)]
    [InlineData("zh_TW.UTF-8", Chinese)]
    [InlineData("zh-HK", Chinese)]
    [InlineData("zh-Hans", ChineseSimplified)]
    [InlineData("zh-Hans-CN", ChineseSimplified)]
    [InlineData("zh-CHS", ChineseSimplified)]
    [InlineData("zh-Hant-TW", ChineseTraditional)]
    [InlineData("zh_CHT", ChineseTraditional)]
    [InlineData("vi_VN", Vietnamese)]
    [InlineData("ko_KR.UTF-8", Korean)]
    [InlineData("hi_IN", Hindi)]
    [InlineData("nb_NO", Norwegian)]
    [InlineData("iw_IL", Hebrew)]
    [InlineData("sr_RS@latin", Unknown)]
    [InlineData("tlh", Unknown)]
    [InlineData("", Unknown)]
    [InlineData(null, Unknown)]
    public void A_locale_name_reads_as_its_language(string? locale, SystemLanguage expected) =>
        Assert.Equal(expected, LocaleLanguageMap.FromLocale(locale));

    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG. LANGUAGE is a list whose first known entry wins,
    /// so "tlh:es:en" gives Spanish, but a C locale ignores it. The culture counts only when no
    /// variable names a locale.
    /// </summary>
    [Theory]
    [InlineData("LANG=fr_FR.UTF-8", "", French)]
    [InlineData("LANG=fr_FR.UTF-8;LC_MESSAGES=de_DE.UTF-8", "", German)]
    [InlineData("LANG=fr_FR;LC_MESSAGES=de_DE;LC_ALL=it_IT", "", Italian)]
    [InlineData("LANG=fr_FR;LANGUAGE=tlh:es:en", "", Spanish)]
    [InlineData("LANG=fr_FR;LANGUAGE=", "", French)]
    [InlineData("LANG=C.UTF-8;LANGUAGE=de", "ru-RU", English)]
    [InlineData("LANG=", "ru-RU", Russian)]
    [InlineData("", "ja-JP", Japanese)]
    [InlineData("", "zh-Hant-TW", ChineseTraditional)]
    [InlineData("", "", Unknown)]
    public void The_message_locale_of_the_environment_wins_over_the_interface_culture(
        string environment, string uiCulture, SystemLanguage expected)
    {
        // "LANG=" becomes a variable set to an empty string, while an absent one reads as null.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(expected, SystemLanguageDetector.Detect(variables.GetValueOrDefault, uiCulture));
    }
}
