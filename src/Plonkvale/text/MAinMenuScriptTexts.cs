/*
 * Forwards each getter to a message in one of two tables, ModeTitleMessages for the captions and
 * ModeEntryMessages for the popups, and returns its text in the given language. It holds no
 * wording or state, so a text is changed in those tables.
 */
using Plonkvale.Platform.Language;

namespace Plonkvale.Text;

/// <summary>
/// The texts of <c>MAinMenuScript</c>, the mode selection screen: its captions, set when the
/// screen starts, and the messages of the locked-mode popups.
/// </summary>
public static class MAinMenuScriptTexts
{
    public static string getTitle(SystemLanguage language) => ModeTitleMessages.Title.Text(language);

    public static string getBegginerLevelText(SystemLanguage language) => ModeTitleMessages.Beginner.Text(language);

    public static string getIntermediateLevelText(SystemLanguage language) => ModeTitleMessages.Intermediate.Text(language);

    public static string getHardLevelText(SystemLanguage language) => ModeTitleMessages.Hard.Text(language);

    public static string getLogicalText(SystemLanguage language) => ModeTitleMessages.Logical.Text(language);

    public static string getExpertLevelText(SystemLanguage language) => ModeTitleMessages.Expert.Text(language);

    /// <summary>
    /// The getters from here on read ModeEntryMessages, which repeats names such as Hard and
    /// Expert; picking the other table would still compile and show a mode's caption in its popup.
    /// </summary>
    public static string getIntermediateEntryText(SystemLanguage language) => ModeEntryMessages.Intermediate.Text(language);

    public static string getHardLevelPopUpText(SystemLanguage language) => ModeEntryMessages.Hard.Text(language);

    public static string getLogicalEntryText(SystemLanguage language) => ModeEntryMessages.Logical.Text(language);

    public static string getExpertsEntryText(SystemLanguage language) => ModeEntryMessages.Expert.Text(language);
}
