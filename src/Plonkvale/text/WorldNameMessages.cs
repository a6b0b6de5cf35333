/*
 * Holds the names of the three worlds and the word "World" itself as shared Message objects, which
 * TextCatalogue reads through All. The names are not joined with World here, so each has to make
 * sense alone.
 */
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The names on the three world cards of the world selection screen.</summary>
internal static class WorldNameMessages
{
    /// <summary>
    /// The field and its id say Nature, but the text shown is Forest, the name that the desert
    /// world's lock description uses as well. A new name for this world has to be carried over
    /// there by hand.
    /// </summary>
    public static readonly Message Nature = new("getNatureWorldTopText", "Forest")
    {
        [French] = "Forêt",
        [Arabic] = "غابة",
        [Dutch] = "Bos",
        [German] = "Wald",
        [Italian] = "Foresta",
        [Japanese] = "森林",
        [Polish] = "Las",
        [Portuguese] = "Floresta",
        [Russian] = "лес",
        [Spanish] = "Bosque",
        [Turkish] = "Orman",
        [Chinese] = "森林",
    };

    public static readonly Message Desert = new("getDesertWorldTopText", "Desert")
    {
        [French] = "désert",
        [Arabic] = "صحراء",
        [Dutch] = "Woestijn",
        [German] = "Wüste",
        [Italian] = "Deserto",
        [Japanese] = "砂漠",
        [Polish] = "Pustynia",
        [Portuguese] = "Deserto",
        [Russian] = "пустынный",
        [Spanish] = "Desierto",
        [Turkish] = "Çöl",
        [Chinese] = "沙漠",
    };

    /// <summary>
    /// Japanese and Chinese share one character here, as they share their words for the forest and
    /// for World; these are separate entries under separate languages, not duplicates to remove.
    /// </summary>
    public static readonly Message Snowy = new("getSnowyWorldTopText", "Snowy")
    {
        [French] = "Neige",
        [Arabic] = "ثلج",
        [Dutch] = "Sneeuw",
        [German] = "Schnee",
        [Italian] = "La neve",
        [Japanese] = "雪",
        [Polish] = "Śnieg",
        [Portuguese] = "Neve",
        [Russian] = "Снег",
        [Spanish] = "Nieve",
        [Turkish] = "Kar",
        [Chinese] = "雪",
    };

    public static readonly Message World = new("getWorldText", "World")
    {
        [French] = "Monde",
        [Arabic] = "العالمية",
        [Dutch] = "Wereld",
        [German] = "Welt",
        [Italian] = "Mondo",
        [Japanese] = "世界",
        [Polish] = "Świat",
        [Portuguese] = "Mundo",
        [Russian] = "Мир",
        [Spanish] = "Mundo",
        [Turkish] = "Dünya",
        [Chinese] = "世界",
    };

    public static IEnumerable<Message> All => [Nature, Desert, Snowy, World];
}
