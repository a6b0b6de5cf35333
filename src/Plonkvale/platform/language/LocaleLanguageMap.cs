using System.Collections.Frozen;

namespace Plonkvale.Platform.Language;

/// <summary>
/// Turns a locale name as the system spells it ("fr_FR.UTF-8", "pt-BR", "zh-Hant-TW", "C")
/// into a <see cref="SystemLanguage"/>.
/// </summary>
/// <remarks>
/// Chinese: our tables hold one Chinese text, written for the generic Chinese value. A desktop
/// names Chinese by language and region only ("zh_CN", "zh_TW", "zh-HK", or plain "zh"), and a
/// region alone is no request for another table, so all of those read as the generic
/// <see cref="SystemLanguage.Chinese"/> (written in simplified characters). Only a locale that
/// names its script, as macOS and .NET culture names do ("zh-Hans", "zh-Hant-TW") or the old
/// Windows names ("zh-CHS", "zh-CHT"), reports the separate simplified or traditional value;
/// like any language without tables of its own, those read English.
/// </remarks>
public static class LocaleLanguageMap
{
    private static readonly FrozenDictionary<string, SystemLanguage> ByCode = new Dictionary<string, SystemLanguage>(StringComparer.Ordinal)
    {
        ["en"] = SystemLanguage.English, ["fr"] = SystemLanguage.French,
        ["ar"] = SystemLanguage.Arabic, ["nl"] = SystemLanguage.Dutch,
        ["de"] = SystemLanguage.German, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese, ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish, ["tr"] = SystemLanguage.Turkish,
        ["zh"] = SystemLanguage.Chinese, ["vi"] = SystemLanguage.Vietnamese,
        ["ko"] = SystemLanguage.Korean, ["hi"] = SystemLanguage.Hindi,
        ["sv"] = SystemLanguage.Swedish, ["el"] = SystemLanguage.Greek,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["fi"] = SystemLanguage.Finnish, ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian,
        ["hu"] = SystemLanguage.Hungarian, ["ro"] = SystemLanguage.Romanian,
        ["uk"] = SystemLanguage.Ukrainian, ["id"] = SystemLanguage.Indonesian,
        ["th"] = SystemLanguage.Thai, ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew, ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        // The POSIX default locale speaks English.
        ["c"] = SystemLanguage.English, ["posix"] = SystemLanguage.English,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The language of a locale name; <see cref="SystemLanguage.Unknown"/> when none fits.</summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return SystemLanguage.Unknown;
        }
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            name = name[..cut];
        }
        var parts = name.ToLowerInvariant().Split('-', '_');
        if (!ByCode.TryGetValue(parts[0], out var language))
        {
            return SystemLanguage.Unknown;
        }
        return language == SystemLanguage.Chinese ? ChineseByScript(parts) : language;
    }

    private static SystemLanguage ChineseByScript(string[] parts)
    {
        foreach (var part in parts.Skip(1))
        {
            switch (part)
            {
                case "hans" or "chs":
                    return SystemLanguage.ChineseSimplified;
                case "hant" or "cht":
                    return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Chinese;
    }
}
