/*
 * Holds the popup texts that tell the player how many stars open a locked mode. The modes form a
 * chain: Beginner stars open Intermediate, Intermediate stars open Hard, Hard stars open Logical,
 * and Logical stars open Expert. MAinMenuScriptTexts returns each message through a getter that
 * resolves it in the current system language. The star counts are plain words inside the strings
 * and decide nothing here, so they must be kept equal to whatever rule unlocks the modes.
 */
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>What each locked mode asks for before it opens (100, 180, 120 and 50 stars).</summary>
internal static class ModeEntryMessages
{
    /// <summary>
    /// Asks for 100 Beginner stars. Beginner itself has no message in this class. The number stands
    /// in the English text and in all twelve translations, so changing it means editing thirteen
    /// strings; one that is missed would show a different number in that language only.
    /// </summary>
    public static readonly Message Intermediate = new("getIntermediateEntryText",
        "Achieve 100 Stars from Beginnermode \n to unlock Intermediate Levels.")
    {
        [French] = "Obtenez 100 étoiles en mode Débutant \n pour débloquer les niveaux Intermédiaires.",
        [Arabic] = "اجمع 100 نجمة في وضع المبتدئين \n لفتح المستويات المتوسطة.",
        [Dutch] = "Verzamel 100 sterren in de Beginner-modus \n om de Intermediate-levels te ontgrendelen.",
        [German] = "Sammle 100 Sterne im Anfänger-Modus, \n um die Fortgeschrittenen-Level freizuschalten.",
        [Italian] = "Ottieni 100 stelle in modalità Principiante \n per sbloccare i livelli Intermedi.",
        [Japanese] = "初級モードで星を100個集めて \n 中級レベルをアンロックしよう。",
        [Polish] = "Zdobądź 100 gwiazdek w trybie dla początkujących, \n aby odblokować poziomy średnie.",
        [Portuguese] = "Consiga 100 estrelas no modo Iniciante \n para desbloquear os níveis intermediários.",
        [Russian] = "Соберите 100 звёзд в режиме для новичков, \n чтобы открыть средние уровни.",
        [Spanish] = "Consigue 100 estrellas en el modo Principiante \n para desbloquear los niveles intermedios.",
        [Turkish] = "Orta seviyelerin kilidini açmak için \n Başlangıç modunda 100 yıldız topla.",
        [Chinese] = "在初级模式中获得100颗星 \n 即可解锁中级关卡。",
    };

    /// <summary>
    /// Asks for 180 Intermediate stars. The text names two modes, the one to collect in and the one
    /// to open, and their wording matches the captions in ModeTitleMessages, for example "Hard
    /// Levels" left in English for German and Italian. Renaming a mode therefore touches both
    /// classes and its completion title.
    /// </summary>
    public static readonly Message Hard = new("getHardLevelPopUpText",
        "Achieve 180 Stars from Intermediate mode \n to unlock HardLevels.")
    {
        [French] = "Obtenez 180 étoiles en mode Intermédiaire \n pour débloquer les niveaux Difficiles.",
        [Arabic] = "اجمع 180 نجمة في الوضع المتوسط \n لفتح المستويات الصعبة.",
        [Dutch] = "Verzamel 180 sterren in de Intermediate-modus \n om de moeilijke levels te ontgrendelen.",
        [German] = "Sammle 180 Sterne im Fortgeschrittenen-Modus, \n um die Hard Levels freizuschalten.",
        [Italian] = "Ottieni 180 stelle in modalità Intermedia \n per sbloccare gli Hard Levels.",
        [Japanese] = "中級モードで星を180個集めて \n ハードレベルをアンロックしよう。",
        [Polish] = "Zdobądź 180 gwiazdek w trybie średnim, \n aby odblokować poziomy trudne.",
        [Portuguese] = "Consiga 180 estrelas no modo Intermediário \n para desbloquear os níveis difíceis.",
        [Russian] = "Соберите 180 звёзд в среднем режиме, \n чтобы открыть сложные уровни.",
        [Spanish] = "Consigue 180 estrellas en el modo Intermedio \n para desbloquear los niveles difíciles.",
        [Turkish] = "Zor seviyelerin kilidini açmak için \n Orta modda 180 yıldız topla.",
        [Chinese] = "在中级模式中获得180颗星 \n 即可解锁困难关卡。",
    };

    /// <summary>
    /// Asks for 120 Hard stars. The Turkish text turns the sentence round, as it does in the other
    /// messages here: the mode to open comes on the first line and the star count on the second. A
    /// search for the number should therefore not rely on its place in the string.
    /// </summary>
    public static readonly Message Logical = new("getLogicalEntryText",
        "Achieve 120 Stars from HardLevels mode \n to unlock Logical Levels.")
    {
        [French] = "Obtenez 120 étoiles en mode Difficile \n pour débloquer les niveaux Logiques.",
        [Arabic] = "اجمع 120 نجمة في الوضع الصعب \n لفتح مستويات المنطق.",
        [Dutch] = "Verzamel 120 sterren in de moeilijke modus \n om de logische levels te ontgrendelen.",
        [German] = "Sammle 120 Sterne im Hard-Modus, \n um die Logik-Level freizuschalten.",
        [Italian] = "Ottieni 120 stelle in modalità Hard \n per sbloccare i livelli di Logica.",
        [Japanese] = "ハードモードで星を120個集めて \n ロジカルレベルをアンロックしよう。",
        [Polish] = "Zdobądź 120 gwiazdek w trybie trudnym, \n aby odblokować poziomy logiczne.",
        [Portuguese] = "Consiga 120 estrelas no modo Difícil \n para desbloquear os níveis lógicos.",
        [Russian] = "Соберите 120 звёзд в сложном режиме, \n чтобы открыть логические уровни.",
        [Spanish] = "Consigue 120 estrellas en el modo Difícil \n para desbloquear los niveles de lógica.",
        [Turkish] = "Mantık seviyelerinin kilidini açmak için \n Zor modda 120 yıldız topla.",
        [Chinese] = "在困难模式中获得120颗星 \n 即可解锁逻辑关卡。",
    };

    /// <summary>
    /// Asks for 50 Logical stars. Here the second line starts directly after the line break, in
    /// English and in each translation, while the other three messages have a blank after it. The
    /// strings are passed on untrimmed, so that difference reaches the text element.
    /// </summary>
    public static readonly Message Expert = new("getExpertsEntryText",
        "Achieve 50 Stars from Logical mode \nto unlock Expert Levels.")
    {
        [French] = "Obtenez 50 étoiles en mode Logique \npour débloquer les niveaux Expert.",
        [Arabic] = "اجمع 50 نجمة في وضع المنطق \nلفتح مستويات الخبراء.",
        [Dutch] = "Verzamel 50 sterren in de logische modus \nom de expertlevels te ontgrendelen.",
        [German] = "Sammle 50 Sterne im Logik-Modus, \num die Experten-Level freizuschalten.",
        [Italian] = "Ottieni 50 stelle in modalità Logica \nper sbloccare i livelli Esperto.",
        [Japanese] = "ロジカルモードで星を50個集めて \nエキスパートレベルをアンロックしよう。",
        [Polish] = "Zdobądź 50 gwiazdek w trybie logicznym, \naby odblokować poziomy eksperckie.",
        [Portuguese] = "Consiga 50 estrelas no modo Lógico \npara desbloquear os níveis de especialista.",
        [Russian] = "Соберите 50 звёзд в логическом режиме, \nчтобы открыть уровни для экспертов.",
        [Spanish] = "Consigue 50 estrellas en el modo Lógica \npara desbloquear los niveles de experto.",
        [Turkish] = "Uzman seviyelerinin kilidini açmak için \nMantık modunda 50 yıldız topla.",
        [Chinese] = "在逻辑模式中获得50颗星 \n即可解锁专家关卡。",
    };

    /// <summary>
    /// Lists the messages in the order in which the modes open. Each read creates a new sequence,
    /// but the Message objects in it are the shared static ones, so calling WithLook on one would
    /// change it for the getters too.
    /// </summary>
    public static IEnumerable<Message> All => [Intermediate, Hard, Logical, Expert];
}
