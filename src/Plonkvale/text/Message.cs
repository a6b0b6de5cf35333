using Plonkvale.Platform.Language;

namespace Plonkvale.Text;

/// <summary>
/// One message of the catalogue: its English text, the texts of the languages it has, and the
/// looks some languages ask for. Filled with an initializer, one line a language.
/// </summary>
/// <remarks>
/// The game tests the system language against a message's languages in a fixed order and takes
/// the first match. A language appears once in a message, so that order can never change the
/// outcome and a plain lookup serves: the language's own text, else English.
/// </remarks>
internal sealed class Message(string id, string english, bool writtenWithoutOwnText = true)
{
    private readonly Dictionary<SystemLanguage, string> texts = [];
    private readonly Dictionary<SystemLanguage, TextLook> looks = [];

    /// <summary>The getter's name, qualified by its owner where two messages share one.</summary>
    public string Id { get; } = id;

    public string English { get; } = english;

    /// <summary>
    /// False for a message that writes nothing in a language without a text of its own, so its
    /// element keeps what it was laid out with; true when such a language is shown English.
    /// </summary>
    public bool WrittenWithoutOwnText { get; } = writtenWithoutOwnText;

    public string this[SystemLanguage language]
    {
        get => texts[language];
        init => texts[language] = value;
    }

    /// <summary>Gives a language a text of its own; returns the message for chaining onto its initializer.</summary>
    public Message With(SystemLanguage language, string text)
    {
        texts[language] = text;
        return this;
    }

    /// <summary>The languages, English aside, that have a text of their own.</summary>
    public IReadOnlyCollection<SystemLanguage> Languages => texts.Keys;

    /// <summary>Gives these languages a look; returns the message for chaining onto its initializer.</summary>
    public Message WithLook(TextLook look, params SystemLanguage[] languages)
    {
        foreach (var language in languages)
        {
            looks[language] = look;
        }
        return this;
    }

    /// <summary>The message's own text in a language (English included), or null when it has none.</summary>
    public LocalizedText? Find(SystemLanguage language) =>
        language == SystemLanguage.English ? new LocalizedText(English, null)
        : texts.TryGetValue(language, out var text) ? new LocalizedText(text, looks.GetValueOrDefault(language))
        : null;

    /// <summary>The text shown in a language: its own, else English with no look.</summary>
    public LocalizedText Resolve(SystemLanguage language) => Find(language) ?? new LocalizedText(English, null);

    /// <summary>The message as shown in a language, with its look.</summary>
    public LocalizedText In(SystemLanguage language) => Resolve(language);

    /// <summary>The text alone as shown in a language.</summary>
    public string Text(SystemLanguage language) => Resolve(language).Text;

    /// <summary>What the game shows in a language, as one catalogue entry.</summary>
    public CatalogueEntry Entry(SystemLanguage language)
    {
        var shown = WrittenWithoutOwnText ? Resolve(language) : Find(language);
        return new CatalogueEntry(Id, shown?.Text, shown?.Look);
    }
}
