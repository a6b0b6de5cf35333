using System.Diagnostics.CodeAnalysis;

namespace Plonkvale.Platform.Language;

/// <summary>Language names as the command line takes them: the names of <see cref="SystemLanguage"/>.</summary>
public static class LanguageNames
{
    /// <summary>Every name the command line accepts, in the enumeration's order ("Unknown" is no language).</summary>
    public static IReadOnlyList<string> All { get; } =
        Enum.GetNames<SystemLanguage>().Where(n => n != nameof(SystemLanguage.Unknown)).ToArray();

    /// <summary>
    /// Reads a language name, ignoring case ("french", "ChineseSimplified"). Numbers and
    /// anything that is not a name of the enumeration are refused.
    /// </summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out SystemLanguage? language)
    {
        var name = text?.Trim() ?? "";
        var match = All.FirstOrDefault(known => known.Equals(name, StringComparison.OrdinalIgnoreCase));
        language = match is null ? null : Enum.Parse<SystemLanguage>(match);
        return language is not null;
    }

    /// <summary>The message for a name that is not a language, listing the names there are.</summary>
    public static string Unknown(string? text) =>
        $"Unknown language '{text}'. Known languages: {string.Join(", ", All)}.";
}
