/*
 * Holds the heading and the five mode captions of the mode selection screen. MAinMenuScriptTexts
 * exposes each through a getter that calls Message.Text, which reads the system language anew and
 * returns only the string. A caption already written to the screen therefore does not follow a
 * later language change until its getter is called again.
 */
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The captions of the mode selection screen.</summary>
internal static class ModeTitleMessages
{
    /// <summary>
    /// The heading above the choices, not a mode. The capitals are typed into the strings, here and
    /// in the captions below, and no code converts case, so a new translation must be entered in
    /// capitals where its script has them.
    /// </summary>
    public static readonly Message Title = new("getTitle", "SELECT MODE")
    {
        [French] = "CHOISISSEZ UN MODE",
        [Arabic] = "اختر الوضع",
        [Dutch] = "KIES EEN MODUS",
        [German] = "MODUS WÄHLEN",
        [Italian] = "SCEGLI LA MODALITÀ",
        [Japanese] = "モードを選択",
        [Polish] = "WYBIERZ TRYB",
        [Portuguese] = "ESCOLHA O MODO",
        [Russian] = "ВЫБЕРИТЕ РЕЖИМ",
        [Spanish] = "ELIGE EL MODO",
        [Turkish] = "MOD SEÇ",
        [Chinese] = "选择模式",
    };

    /// <summary>
    /// The id keeps the spelling of the getter getBegginerLevelText; correcting one without the
    /// other would break the match between them.
    /// </summary>
    public static readonly Message Beginner = new("getBegginerLevelText", "BEGINNER LEVELS")
    {
        [French] = "NIVEAUX DÉBUTANT",
        [Arabic] = "مستويات المبتدئين",
        [Dutch] = "BEGINNER LEVELS",
        [German] = "ANFÄNGER-LEVEL",
        [Italian] = "LIVELLI PRINCIPIANTE",
        [Japanese] = "初級レベル",
        [Polish] = "POZIOMY DLA POCZĄTKUJĄCYCH",
        [Portuguese] = "NÍVEIS PARA INICIANTES",
        [Russian] = "УРОВНИ ДЛЯ НОВИЧКОВ",
        [Spanish] = "NIVELES DE PRINCIPIANTE",
        [Turkish] = "BAŞLANGIÇ SEVİYELERİ",
        [Chinese] = "初级关卡",
    };

    /// <summary>
    /// Dutch repeats the English caption, as it does for Beginner, and still counts as having its
    /// own text.
    /// </summary>
    public static readonly Message Intermediate = new("getIntermediateLevelText", "INTERMEDIATE LEVELS")
    {
        [French] = "NIVEAUX INTERMÉDIAIRES",
        [Arabic] = "المستويات المتوسطة",
        [Dutch] = "INTERMEDIATE LEVELS",
        [German] = "FORTGESCHRITTENEN-LEVEL",
        [Italian] = "LIVELLI INTERMEDI",
        [Japanese] = "中級レベル",
        [Polish] = "POZIOMY ŚREDNIE",
        [Portuguese] = "NÍVEIS INTERMEDIÁRIOS",
        [Russian] = "СРЕДНИЕ УРОВНИ",
        [Spanish] = "NIVELES INTERMEDIOS",
        [Turkish] = "ORTA SEVİYELER",
        [Chinese] = "中级关卡",
    };

    /// <summary>
    /// German and Italian keep the English name, in line with their popup and completion texts.
    /// </summary>
    public static readonly Message Hard = new("getHardLevelText", "HARD LEVELS")
    {
        [French] = "NIVEAUX DIFFICILES",
        [Arabic] = "المستويات الصعبة",
        [Dutch] = "MOEILIJKE LEVELS",
        [German] = "HARD LEVELS",
        [Italian] = "HARD LEVELS",
        [Japanese] = "ハードレベル",
        [Polish] = "POZIOMY TRUDNE",
        [Portuguese] = "NÍVEIS DIFÍCEIS",
        [Russian] = "СЛОЖНЫЕ УРОВНИ",
        [Spanish] = "NIVELES DIFÍCILES",
        [Turkish] = "ZOR SEVİYELER",
        [Chinese] = "困难关卡",
    };

    /// <summary>
    /// This field and its popup counterpart are called Logical, while the completion title is
    /// CompletionMessages.Logic.
    /// </summary>
    public static readonly Message Logical = new("getLogicalText", "LOGICAL LEVELS")
    {
        [French] = "NIVEAUX LOGIQUES",
        [Arabic] = "مستويات المنطق",
        [Dutch] = "LOGISCHE LEVELS",
        [German] = "LOGIK-LEVEL",
        [Italian] = "LIVELLI DI LOGICA",
        [Japanese] = "ロジカルレベル",
        [Polish] = "POZIOMY LOGICZNE",
        [Portuguese] = "NÍVEIS LÓGICOS",
        [Russian] = "ЛОГИЧЕСКИЕ УРОВНИ",
        [Spanish] = "NIVELES DE LÓGICA",
        [Turkish] = "MANTIK SEVİYELERİ",
        [Chinese] = "逻辑关卡",
    };

    /// <summary>
    /// A language not listed, such as Vietnamese, is shown the English caption.
    /// </summary>
    public static readonly Message Expert = new("getExpertLevelText", "EXPERT LEVELS")
    {
        [French] = "NIVEAUX EXPERT",
        [Arabic] = "مستويات الخبراء",
        [Dutch] = "EXPERTLEVELS",
        [German] = "EXPERTEN-LEVEL",
        [Italian] = "LIVELLI ESPERTO",
        [Japanese] = "エキスパートレベル",
        [Polish] = "POZIOMY EKSPERCKIE",
        [Portuguese] = "NÍVEIS DE ESPECIALISTA",
        [Russian] = "УРОВНИ ДЛЯ ЭКСПЕРТОВ",
        [Spanish] = "NIVELES DE EXPERTO",
        [Turkish] = "UZMAN SEVİYELERİ",
        [Chinese] = "专家关卡",
    };

    /// <summary>
    /// Starts with the heading, so the sequence has six entries for five modes, and a position in
    /// it is not a mode index.
    /// </summary>
    public static IEnumerable<Message> All => [Title, Beginner, Intermediate, Hard, Logical, Expert];
}
