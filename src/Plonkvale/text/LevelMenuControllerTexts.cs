/*
 * Holds two translated messages and hands each out as a plain string for the language the caller
 * passes in. The getters go through Message.Text, which takes the language's own row or else the
 * English constructor argument, so Vietnamese, which has no row here, reads "Bonus" and "Rubies
 * Collected". TextCatalogue reads the same two objects through All.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The texts of <c>LevelMenuController</c>: the bonus cards of the level grid.</summary>
public static class LevelMenuControllerTexts
{
    /// <summary>
    /// English has no row because Message.Find answers it from the second constructor argument
    /// before it looks in the table.
    /// </summary>
    internal static readonly Message BonusTitle = new("getBonusTitleText", "Bonus")
    {
        [French] = "Niveau bonus",
        [Arabic] = "مكافأة",
        [Dutch] = "Bonus",
        [German] = "Bonus",
        [Italian] = "Livello bonus",
        [Japanese] = "ボーナス",
        [Polish] = "Premia",
        [Portuguese] = "Bônus",
        [Russian] = "Бонус",
        [Spanish] = "Nivel extra",
        [Turkish] = "Bonus",
        [Chinese] = "奖励关",
    };

    internal static readonly Message RubiesCollected = new("getRubiesCollectedText", "Rubies Collected")
    {
        [French] = "Rubis collectés",
        [Arabic] = "الياقوت المجمّع",
        [Dutch] = "Verzamelde robijnen",
        [German] = "Gesammelte Rubine",
        [Italian] = "Rubini raccolti",
        [Japanese] = "集めたルビー",
        [Polish] = "Zebrane rubiny",
        [Portuguese] = "Rubis coletados",
        [Russian] = "Собрано рубинов",
        [Spanish] = "Rubíes recogidos",
        [Turkish] = "Toplanan yakutlar",
        [Chinese] = "已收集红宝石",
    };

    /// <summary>For every text object tagged "BonusTitle".</summary>
    public static string getBonusTitleText(SystemLanguage language) => BonusTitle.Text(language);

    /// <summary>For every text object tagged "RubiesCollected".</summary>
    public static string getRubiesCollectedText(SystemLanguage language) => RubiesCollected.Text(language);

    /// <summary>
    /// A message left out here would still show through its getter, but would be missing from the
    /// ids and listings TextCatalogue builds.
    /// </summary>
    internal static IEnumerable<Message> All => [BonusTitle, RubiesCollected];
}
