namespace Plonkvale.Text;

/// <summary>
/// The texts of <c>MAinMenuScript</c>, the mode selection screen: its captions, set when the
/// screen starts, and the messages of the locked-mode popups.
/// </summary>
public static class MAinMenuScriptTexts
{
    public static string getTitle() => ModeTitleMessages.Title.Text();

    public static string getBegginerLevelText() => ModeTitleMessages.Beginner.Text();

    public static string getIntermediateLevelText() => ModeTitleMessages.Intermediate.Text();

    public static string getHardLevelText() => ModeTitleMessages.Hard.Text();

    public static string getLogicalText() => ModeTitleMessages.Logical.Text();

    public static string getExpertLevelText() => ModeTitleMessages.Expert.Text();

    public static string getIntermediateEntryText() => ModeEntryMessages.Intermediate.Text();

    public static string getHardLevelPopUpText() => ModeEntryMessages.Hard.Text();

    public static string getLogicalEntryText() => ModeEntryMessages.Logical.Text();

    public static string getExpertsEntryText() => ModeEntryMessages.Expert.Text();
}
