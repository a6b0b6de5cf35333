/*
 * Picks the title for winning the level that ends a mode, by joining two tables on a string id.
 * For searches Worlds.Modes for a row with the given code and last level, takes that row's
 * Completion id, then finds the message with this id in All. A level that ends no mode gives null,
 * and so do the codes D and S, which are not in Modes. The fields are named after the ids and not
 * after the modes, so Worlds.Beginner leads to Forest and Worlds.Intermediate to Desert.
 */
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The titles of the last level of each mode, and which (world code, level) earns which.</summary>
internal static class CompletionMessages
{
    /// <summary>
    /// Earned by For("N", 40) through the Beginner row. The Forest row in Worlds.Lands has the same
    /// code N, but For does not search that list, so level 12, where that row's first range ends,
    /// gives null.
    /// </summary>
    public static readonly Message Forest = new("forestWorldCompletedText",
        "Congratulations! \n You have cleared \n all Beginner Levels.")
    {
        [French] = "Félicitations ! \n Vous avez terminé \n tous les niveaux Débutant.",
        [Arabic] = "تهانينا! \n لقد أنهيت \n جميع مستويات المبتدئين.",
        [Dutch] = "Gefeliciteerd! \n Je hebt alle \n Beginner-levels gehaald.",
        [German] = "Glückwunsch! \n Du hast alle \n Anfänger-Level geschafft.",
        [Italian] = "Congratulazioni! \n Hai completato \n tutti i livelli Principiante.",
        [Japanese] = "おめでとう！ \n 初級レベルを \n すべてクリアしました。",
        [Polish] = "Gratulacje! \n Ukończono \n wszystkie poziomy dla początkujących.",
        [Portuguese] = "Parabéns! \n Você concluiu \n todos os níveis para iniciantes.",
        [Russian] = "Поздравляем! \n Вы прошли \n все уровни для новичков.",
        [Spanish] = "¡Felicidades! \n Has superado \n todos los niveles de principiante.",
        [Turkish] = "Tebrikler! \n Tüm Başlangıç \n seviyelerini geçtin.",
        [Chinese] = "恭喜！ \n 你已通过 \n 所有初级关卡。",
    };

    /// <summary>
    /// Earned by For("I", 70). It has nothing to do with code D of the desert world, whose row
    /// holds neither a last level nor a completion id.
    /// </summary>
    public static readonly Message Desert = new("desertWorldCompletedText",
        "Congratulations! \n You have cleared all \n Intermediate Levels.")
    {
        [French] = "Félicitations ! \n Vous avez terminé tous \n les niveaux Intermédiaires.",
        [Arabic] = "تهانينا! \n لقد أنهيت جميع \n المستويات المتوسطة.",
        [Dutch] = "Gefeliciteerd! \n Je hebt alle \n Intermediate-levels gehaald.",
        [German] = "Glückwunsch! \n Du hast alle \n Fortgeschrittenen-Level geschafft.",
        [Italian] = "Congratulazioni! \n Hai completato tutti \n i livelli Intermedi.",
        [Japanese] = "おめでとう！ \n 中級レベルを \n すべてクリアしました。",
        [Polish] = "Gratulacje! \n Ukończono wszystkie \n poziomy średnie.",
        [Portuguese] = "Parabéns! \n Você concluiu todos \n os níveis intermediários.",
        [Russian] = "Поздравляем! \n Вы прошли все \n средние уровни.",
        [Spanish] = "¡Felicidades! \n Has superado todos \n los niveles intermedios.",
        [Turkish] = "Tebrikler! \n Tüm Orta \n seviyeleri geçtin.",
        [Chinese] = "恭喜！ \n 你已通过所有 \n 中级关卡。",
    };

    /// <summary>
    /// Earned by For("T", 50). Level 50 ends the mode although its stars are not counted (that
    /// range stops at 49), so the match has to use LastLevel and not the counted range. The id
    /// starts with a capital H, unlike the other four, and ids are compared with case.
    /// </summary>
    public static readonly Message Hard = new("HardLevelCompletedText",
        "Congratulations! \n You have cleared \n all Hard Levels.")
    {
        [French] = "Félicitations ! \n Vous avez terminé \n tous les niveaux Difficiles.",
        [Arabic] = "تهانينا! \n لقد أنهيت \n جميع المستويات الصعبة.",
        [Dutch] = "Gefeliciteerd! \n Je hebt alle \n moeilijke levels gehaald.",
        [German] = "Glückwunsch! \n Du hast alle \n Hard Levels geschafft.",
        [Italian] = "Congratulazioni! \n Hai completato \n tutti gli Hard Levels.",
        [Japanese] = "おめでとう！ \n ハードレベルを \n すべてクリアしました。",
        [Polish] = "Gratulacje! \n Ukończono \n wszystkie poziomy trudne.",
        [Portuguese] = "Parabéns! \n Você concluiu \n todos os níveis difíceis.",
        [Russian] = "Поздравляем! \n Вы прошли \n все сложные уровни.",
        [Spanish] = "¡Felicidades! \n Has superado \n todos los niveles difíciles.",
        [Turkish] = "Tebrikler! \n Tüm Zor \n seviyeleri geçtin.",
        [Chinese] = "恭喜！ \n 你已通过 \n 所有困难关卡。",
    };

    /// <summary>
    /// Earned by For("L", 120). The level passed in is the stored number, not the one the result
    /// panel shows: ShownLevelNumber turns 120 into 120 - 100 = 20, and 20 would match no row for
    /// L.
    /// </summary>
    public static readonly Message Logic = new("logicWorldCompletedText",
        "Congratulations! \n You have cleared all \n Logical Levels.")
    {
        [French] = "Félicitations ! \n Vous avez terminé tous \n les niveaux Logiques.",
        [Arabic] = "تهانينا! \n لقد أنهيت جميع \n مستويات المنطق.",
        [Dutch] = "Gefeliciteerd! \n Je hebt alle \n logische levels gehaald.",
        [German] = "Glückwunsch! \n Du hast alle \n Logik-Level geschafft.",
        [Italian] = "Congratulazioni! \n Hai completato tutti \n i livelli di Logica.",
        [Japanese] = "おめでとう！ \n ロジカルレベルを \n すべてクリアしました。",
        [Polish] = "Gratulacje! \n Ukończono wszystkie \n poziomy logiczne.",
        [Portuguese] = "Parabéns! \n Você concluiu todos \n os níveis lógicos.",
        [Russian] = "Поздравляем! \n Вы прошли все \n логические уровни.",
        [Spanish] = "¡Felicidades! \n Has superado todos \n los niveles de lógica.",
        [Turkish] = "Tebrikler! \n Tüm Mantık \n seviyelerini geçtin.",
        [Chinese] = "恭喜！ \n 你已通过所有 \n 逻辑关卡。",
    };

    /// <summary>
    /// Earned by For("E", 90), which the result panel shows as level 30 (90 - 60). As in the other
    /// titles, each text carries two line breaks of its own, placed to suit the word order of the
    /// language, so a new translation must set them by hand.
    /// </summary>
    public static readonly Message Expert = new("expertWorldCompletedText",
        "Congratulations! \n You have cleared all \n Expert Levels.")
    {
        [French] = "Félicitations ! \n Vous avez terminé tous \n les niveaux Expert.",
        [Arabic] = "تهانينا! \n لقد أنهيت جميع \n مستويات الخبراء.",
        [Dutch] = "Gefeliciteerd! \n Je hebt alle \n expertlevels gehaald.",
        [German] = "Glückwunsch! \n Du hast alle \n Experten-Level geschafft.",
        [Italian] = "Congratulazioni! \n Hai completato tutti \n i livelli Esperto.",
        [Japanese] = "おめでとう！ \n エキスパートレベルを \n すべてクリアしました。",
        [Polish] = "Gratulacje! \n Ukończono wszystkie \n poziomy eksperckie.",
        [Portuguese] = "Parabéns! \n Você concluiu todos \n os níveis de especialista.",
        [Russian] = "Поздравляем! \n Вы прошли все \n уровни для экспертов.",
        [Spanish] = "¡Felicidades! \n Has superado todos \n los niveles de experto.",
        [Turkish] = "Tebrikler! \n Tüm Uzman \n seviyelerini geçtin.",
        [Chinese] = "恭喜！ \n 你已通过所有 \n 专家关卡。",
    };

    /// <summary>The completion message for a won level, or null when it is not a mode's last level (<see cref="Worlds"/>).</summary>
    public static Message? For(string world, int level) =>
        Worlds.Modes.FirstOrDefault(m => m.Code == world && m.LastLevel == level) is { Completion: { } id }
            ? All.Single(message => message.Id == id)
            : null;

    /// <summary>
    /// For searches this list with Single, which throws when no message, or more than one, has the
    /// id. A mode added to Worlds with a completion id therefore needs its message listed here
    /// exactly once, or For throws for its last level. The list is made anew on each read, after
    /// the static fields are set, so their order in the class does not matter.
    /// </summary>
    public static IEnumerable<Message> All => [Forest, Desert, Hard, Logic, Expert];
}
