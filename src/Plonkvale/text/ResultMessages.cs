/*
 * Holds the result panel's texts as shared Message objects, each made from an id, the English text
 * and an indexer initializer with one line per translated language. All hands the same objects to
 * TextCatalogue, so a message left out of it is missing from the translators' listing, although
 * code that names its field still reaches it.
 */
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The titles of the result panel and the question of the extra-ball offer.</summary>
internal static class ResultMessages
{
    public static readonly Message LevelCleared = new("getLevelClearedText", "Level Cleared")
    {
        [French] = "Niveau effacé",
        [Arabic] = "نجاح المستوى",
        [Dutch] = "Niveau gewist",
        [German] = "Level abgeschlossen",
        [Italian] = "Livello finito",
        [Japanese] = "レベルクリア",
        [Polish] = "Poziom wyczyszczone",
        [Portuguese] = "Nível concluído",
        [Russian] = "Уровень очищен",
        [Spanish] = "Nivel completado",
        [Turkish] = "Seviye tamamlandı",
        [Chinese] = "等级完成",
    };

    public static readonly Message LevelFailed = new("getLevelFailedText", "Level Failed")
    {
        [French] = "Niveau échoué",
        [Arabic] = "فشل المستوى",
        [Dutch] = "Level niet gehaald",
        [German] = "Level gescheitert",
        [Italian] = "Livello fallito",
        [Japanese] = "レベルに失敗しました",
        [Polish] = "Poziom nieudany",
        [Portuguese] = "Nível falhado",
        [Russian] = "Уровень провален",
        [Spanish] = "Nivel fracasado",
        [Turkish] = "Seviye geçilemedi",
        [Chinese] = "级别失败",
    };

    /// <summary>
    /// The question mark is part of each text, and Arabic, Japanese and Chinese use their own forms
    /// of it, so the fonts need those characters too.
    /// </summary>
    public static readonly Message Reward = new("getRewardText", "Need Extra Ball ?")
    {
        [French] = "Besoin d'une boule supplémentaire?",
        [Arabic] = "تحتاج الكرة اضافية؟",
        [Dutch] = "Extra bal nodig ?",
        [German] = "Brauchen Sie Extraball ?",
        [Italian] = "Hai bisogno di una palla extra ?",
        [Japanese] = "余分なボールが必要ですか？",
        [Polish] = "Potrzebujesz dodatkowej piłki ?",
        [Portuguese] = "Precisa de bola extra ?",
        [Russian] = "Нужен лишний бал ?",
        [Spanish] = "Necesitas bola extra ?",
        [Turkish] = "Ekstra Top Gerekir ?",
        [Chinese] = "需要额外的球吗 ？",
    };

    /// <summary>
    /// The order here is the order in which TextCatalogue lists these messages and their ids.
    /// </summary>
    public static IEnumerable<Message> All => [LevelCleared, LevelFailed, Reward];
}
