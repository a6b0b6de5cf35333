using System.Globalization;

namespace Plonkvale.Platform.Language;

/// <summary>Reads the language of the user's session from the operating system.</summary>
public static class SystemLanguageDetector
{
    /// <summary>The language of this process's environment and user-interface culture.</summary>
    public static SystemLanguage Detect() =>
        Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    /// <summary>
    /// The language for messages as a Unix desktop chooses it: the first of LC_ALL, LC_MESSAGES
    /// and LANG that is set names the message locale; unless that locale is the plain "C" one,
    /// the list in LANGUAGE ("de:fr:en") comes first and its first known entry wins. Without any
    /// of these (Windows, macOS) the user-interface culture speaks.
    /// </summary>
    public static SystemLanguage Detect(Func<string, string?> environment, string uiCultureName)
    {
        var messageLocale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(environment)
            .FirstOrDefault(value => !string.IsNullOrWhiteSpace(value));
        if (messageLocale is null)
        {
            return LocaleLanguageMap.FromLocale(uiCultureName);
        }
        var messageLanguage = LocaleLanguageMap.FromLocale(messageLocale);
        if (IsPosixDefault(messageLocale))
        {
            return messageLanguage;
        }
        var preferred = (environment("LANGUAGE") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(LocaleLanguageMap.FromLocale)
            .Where(language => language != SystemLanguage.Unknown);
        return preferred.DefaultIfEmpty(messageLanguage).First();
    }

    private static bool IsPosixDefault(string locale)
    {
        var name = locale.Trim().Split('.', '@')[0];
        return name.Equals("C", StringComparison.OrdinalIgnoreCase)
            || name.Equals("POSIX", StringComparison.OrdinalIgnoreCase);
    }
}
