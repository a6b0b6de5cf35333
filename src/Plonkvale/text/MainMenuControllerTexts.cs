/*
 * Maps the texts of the world selection screen to messages in three tables: WorldNameMessages for
 * the world cards, WorldPanelMessages for the exit and rating texts, and WorldLockMessages for the
 * locks. Each getter is a stateless lookup through Message.Text, so a language without its own
 * text gets English. Only the string is returned, so a look set on one of these messages would not
 * reach the screen.
 */
using Plonkvale.Platform.Language;

namespace Plonkvale.Text;

/// <summary>The texts of <c>MainMenuController</c>, the world selection screen, set when it starts.</summary>
public static class MainMenuControllerTexts
{
    public static string getNatureWorldTopText(SystemLanguage language) => WorldNameMessages.Nature.Text(language);

    public static string getDesertWorldTopText(SystemLanguage language) => WorldNameMessages.Desert.Text(language);

    public static string getSnowyWorldTopText(SystemLanguage language) => WorldNameMessages.Snowy.Text(language);

    /// <summary>For the three bottom captions of the world cards.</summary>
    public static string getWorldText(SystemLanguage language) => WorldNameMessages.World.Text(language);

    public static string getExitText(SystemLanguage language) => WorldPanelMessages.Exit.Text(language);

    public static string getAreYouSureText(SystemLanguage language) => WorldPanelMessages.AreYouSure.Text(language);

    public static string getRateUsText(SystemLanguage language) => WorldPanelMessages.RateUs.Text(language);

    public static string getRateUsDescriptionText(SystemLanguage language) => WorldPanelMessages.RateUsDescription.Text(language);

    public static string getOkayText(SystemLanguage language) => WorldPanelMessages.Okay.Text(language);

    public static string getLaterText(SystemLanguage language) => WorldPanelMessages.Later.Text(language);

    /// <summary>
    /// The same text for whichever world is locked; what differs by world comes from the two
    /// description getters below.
    /// </summary>
    public static string getWorldLockedText(SystemLanguage language) => WorldLockMessages.WorldLocked.Text(language);

    /// <summary>For <c>worldLockedDescriptionText</c> and <c>desLockTxt</c>; carries colour tags.</summary>
    public static string getWorldLockedDescriptionText(SystemLanguage language) => WorldLockMessages.DesertLocked.Text(language);

    /// <summary>For <c>snowLockTxt</c>; carries colour tags.</summary>
    public static string getSnowLockedDescriptionText(SystemLanguage language) => WorldLockMessages.SnowLocked.Text(language);

    /// <summary>
    /// Takes nothing but the language, so the text comes back as the table has it, with no number
    /// filled in.
    /// </summary>
    public static string getLevelsUnlockedText(SystemLanguage language) => WorldLockMessages.LevelsUnlocked.Text(language);
}
