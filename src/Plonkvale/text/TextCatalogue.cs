using Plonkvale.Platform.Language;

namespace Plonkvale.Text;

/// <summary>
/// Every message of the game in one list: for the translators' listing, the tests and the
/// characters the fonts must carry. The per-screen tables are what the game itself calls.
/// </summary>
public static class TextCatalogue
{
    /// <summary>The messages, screen by screen; a message owned by several screens appears once.</summary>
    internal static IReadOnlyList<Message> Messages { get; } =
    [
        .. ResultMessages.All,
        .. CompletionMessages.All,
        LocalizatioWatchToContinueTexts.Caption,
        BonusManagerTexts.Instruction,
        .. LevelMenuControllerTexts.All,
        .. ModeTitleMessages.All,
        .. ModeEntryMessages.All,
        .. WorldNameMessages.All,
        .. WorldPanelMessages.All,
        .. WorldLockMessages.All,
        HowToPlayTexts.Title,
        TutorialScriptTexts.Hint,
        .. WaterWarningMessages.All,
    ];

    /// <summary>Every language the catalogue has a text in, in the enumeration's order.</summary>
    public static IReadOnlyList<SystemLanguage> Languages { get; } =
        [.. Messages.SelectMany(message => message.Languages).Distinct().Order()];

    /// <summary>The ids of every message, in catalogue order.</summary>
    public static IReadOnlyList<string> Ids { get; } = [.. Messages.Select(message => message.Id)];

    /// <summary>Every message as the game shows it in a language, in catalogue order.</summary>
    public static IReadOnlyList<CatalogueEntry> All(SystemLanguage language) =>
        [.. Messages.Select(message => message.Entry(language))];
}
