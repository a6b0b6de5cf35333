namespace Plonkvale.Text;

/// <summary>The texts of <c>MainMenuController</c>, the world selection screen, set when it starts.</summary>
public static class MainMenuControllerTexts
{
    public static string getNatureWorldTopText() => WorldNameMessages.Nature.Text();

    public static string getDesertWorldTopText() => WorldNameMessages.Desert.Text();

    public static string getSnowyWorldTopText() => WorldNameMessages.Snowy.Text();

    /// <summary>For the three bottom captions of the world cards.</summary>
    public static string getWorldText() => WorldNameMessages.World.Text();

    public static string getExitText() => WorldPanelMessages.Exit.Text();

    public static string getAreYouSureText() => WorldPanelMessages.AreYouSure.Text();

    public static string getRateUsText() => WorldPanelMessages.RateUs.Text();

    public static string getRateUsDescriptionText() => WorldPanelMessages.RateUsDescription.Text();

    public static string getOkayText() => WorldPanelMessages.Okay.Text();

    public static string getLaterText() => WorldPanelMessages.Later.Text();

    public static string getWorldLockedText() => WorldLockMessages.WorldLocked.Text();

    /// <summary>For <c>worldLockedDescriptionText</c> and <c>desLockTxt</c>; carries colour tags.</summary>
    public static string getWorldLockedDescriptionText() => WorldLockMessages.DesertLocked.Text();

    /// <summary>For <c>snowLockTxt</c>; carries colour tags.</summary>
    public static string getSnowLockedDescriptionText() => WorldLockMessages.SnowLocked.Text();

    public static string getLevelsUnlockedText() => WorldLockMessages.LevelsUnlocked.Text();
}
