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

    /// <summary>
    /// The captions the game's own layout adds (pause and settings panels, the controls card, the
    /// result panel's "Level", the buy button, the share sheet), listed for translators after the messages.
    /// </summary>
    internal static IReadOnlyList<Message> Captions { get; } = [.. LayoutCaptionTexts.All, .. ControlsCardTexts.All];

    /// <summary>The ids of every layout caption, in listing order.</summary>
    public static IReadOnlyList<string> CaptionIds { get; } = [.. Captions.Select(caption => caption.Id)];

    /// <summary>What a translator is shown: every message, then every layout caption, as the game writes them in a language.</summary>
    public static IReadOnlyList<CatalogueEntry> Listing(SystemLanguage language) =>
        [.. All(language), .. Captions.Select(caption => caption.Entry(language))];

    /// <summary>Every language the catalogue has a text in, in the enumeration's order.</summary>
    public static IReadOnlyList<SystemLanguage> Languages { get; } =
        [.. Messages.SelectMany(message => message.Languages).Distinct().Order()];

    /// <summary>The ids of every message, in catalogue order.</summary>
    public static IReadOnlyList<string> Ids { get; } = [.. Messages.Select(message => message.Id)];

    /// <summary>Every message as the game shows it in a language, in catalogue order.</summary>
    public static IReadOnlyList<CatalogueEntry> All(SystemLanguage language) =>
        [.. Messages.Select(message => message.Entry(language))];
}
