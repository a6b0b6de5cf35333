/*
 * Gathers the getters of the text tables in one list and gives them a common shape, so that a test
 * can compare each with the catalogue. Their signatures differ: some return a string, some a text
 * with a look, and some take a level, or a name and a number, besides the language. Three helpers
 * wrap them as functions from a language to a CatalogueEntry, which leaves the test a plain
 * comparison of entries. No text is fetched until Show is called, so one list serves every
 * language.
 */
using Plonkvale.Platform.Language;
using Plonkvale.Text;

namespace Plonkvale.Tests.Text;

/// <summary>Every public getter of the text tables, by the catalogue id it must show.</summary>
internal static class Getters
{
    /// <summary>
    /// An id has a row for each owner that shows it: getLevelFailedText has three, for GameManager,
    /// Pig and BalloonMove. The owner is only a label that tells such rows apart and takes no part
    /// in choosing the text. GetterWiringTests compares the ids here with those of the catalogue,
    /// so a new catalogue entry needs a row and a row needs an entry. The level-cleared rows pass
    /// "N" and 1, and the catalogue's text has to be the one for those same arguments.
    /// </summary>
    public static readonly IReadOnlyList<(string Id, string Owner, Func<SystemLanguage, CatalogueEntry> Show)> All =
    [
        Plain("getLevelClearedText", "GameManager", l => GameManagerTexts.getLevelClearedText("N", 1, l).Text),
        Plain("getLevelClearedText", "Pig", l => PigTexts.getLevelClearedText("N", 1, l).Text),
        Plain("getLevelFailedText", "GameManager", GameManagerTexts.getLevelFailedText),
        Plain("getLevelFailedText", "Pig", PigTexts.getLevelFailedText),
        Plain("getLevelFailedText", "BalloonMove", BalloonMoveTexts.getLevelFailedText),
        Plain("getRewardText", "GameManager", GameManagerTexts.getRewardText),
        Plain("forestWorldCompletedText", "GameManager", GameManagerTexts.forestWorldCompletedText),
        Plain("forestWorldCompletedText", "Pig", PigTexts.forestWorldCompletedText),
        Plain("desertWorldCompletedText", "GameManager", GameManagerTexts.desertWorldCompletedText),
        Plain("desertWorldCompletedText", "Pig", PigTexts.desertWorldCompletedText),
        Plain("HardLevelCompletedText", "GameManager", GameManagerTexts.HardLevelCompletedText),
        Plain("HardLevelCompletedText", "Pig", PigTexts.HardLevelCompletedText),
        Plain("logicWorldCompletedText", "GameManager", GameManagerTexts.logicWorldCompletedText),
        Plain("logicWorldCompletedText", "Pig", PigTexts.logicWorldCompletedText),
        Plain("expertWorldCompletedText", "GameManager", GameManagerTexts.expertWorldCompletedText),
        Plain("expertWorldCompletedText", "Pig", PigTexts.expertWorldCompletedText),
        Styled("LocalizatioWatchToContinue.getText", "LocalizatioWatchToContinue", LocalizatioWatchToContinueTexts.getText),
        Styled("getBonusInstructionText", "BonusManager", BonusManagerTexts.getBonusInstructionText),
        Plain("getBonusTitleText", "LevelMenuController", LevelMenuControllerTexts.getBonusTitleText),
        Plain("getRubiesCollectedText", "LevelMenuController", LevelMenuControllerTexts.getRubiesCollectedText),
        Plain("getTitle", "MAinMenuScript", MAinMenuScriptTexts.getTitle),
        Plain("getBegginerLevelText", "MAinMenuScript", MAinMenuScriptTexts.getBegginerLevelText),
        Plain("getIntermediateLevelText", "MAinMenuScript", MAinMenuScriptTexts.getIntermediateLevelText),
        Plain("getHardLevelText", "MAinMenuScript", MAinMenuScriptTexts.getHardLevelText),
        Plain("getLogicalText", "MAinMenuScript", MAinMenuScriptTexts.getLogicalText),
        Plain("getExpertLevelText", "MAinMenuScript", MAinMenuScriptTexts.getExpertLevelText),
        Plain("getIntermediateEntryText", "MAinMenuScript", MAinMenuScriptTexts.getIntermediateEntryText),
        Plain("getHardLevelPopUpText", "MAinMenuScript", MAinMenuScriptTexts.getHardLevelPopUpText),
        Plain("getLogicalEntryText", "MAinMenuScript", MAinMenuScriptTexts.getLogicalEntryText),
        Plain("getExpertsEntryText", "MAinMenuScript", MAinMenuScriptTexts.getExpertsEntryText),
        Plain("getNatureWorldTopText", "MainMenuController", MainMenuControllerTexts.getNatureWorldTopText),
        Plain("getDesertWorldTopText", "MainMenuController", MainMenuControllerTexts.getDesertWorldTopText),
        Plain("getSnowyWorldTopText", "MainMenuController", MainMenuControllerTexts.getSnowyWorldTopText),
        Plain("getWorldText", "MainMenuController", MainMenuControllerTexts.getWorldText),
        Plain("getExitText", "MainMenuController", MainMenuControllerTexts.getExitText),
        Plain("getAreYouSureText", "MainMenuController", MainMenuControllerTexts.getAreYouSureText),
        Plain("getRateUsText", "MainMenuController", MainMenuControllerTexts.getRateUsText),
        Plain("getRateUsDescriptionText", "MainMenuController", MainMenuControllerTexts.getRateUsDescriptionText),
        Plain("getOkayText", "MainMenuController", MainMenuControllerTexts.getOkayText),
        Plain("getLaterText", "MainMenuController", MainMenuControllerTexts.getLaterText),
        Plain("getWorldLockedText", "MainMenuController", MainMenuControllerTexts.getWorldLockedText),
        Plain("getWorldLockedDescriptionText", "MainMenuController", MainMenuControllerTexts.getWorldLockedDescriptionText),
        Plain("getSnowLockedDescriptionText", "MainMenuController", MainMenuControllerTexts.getSnowLockedDescriptionText),
        Plain("getLevelsUnlockedText", "MainMenuController", MainMenuControllerTexts.getLevelsUnlockedText),
        Styled("HowToPlay.gettext", "HowToPlay", HowToPlayTexts.gettext),
        Styled("TutorialScript.getText", "TutorialScript", TutorialScriptTexts.getText),
        Water("RenderText.firstLayout", 25),
        Water("RenderText.firstLayout", 28),
        Water("RenderText.secondLayout", 27),
    ];

    /// <summary>
    /// For getters that return a bare string. The look is null, and since the whole entry is
    /// compared, the catalogue's entry must have no look either.
    /// </summary>
    private static (string, string, Func<SystemLanguage, CatalogueEntry>) Plain(string id, string owner, Func<SystemLanguage, string> get) =>
        (id, owner, language => new CatalogueEntry(id, get(language), null));

    /// <summary>
    /// For getters whose text comes with a look. Both go into the entry, so a right text with a
    /// wrong look still fails the comparison.
    /// </summary>
    private static (string, string, Func<SystemLanguage, CatalogueEntry>) Styled(string id, string owner, Func<SystemLanguage, LocalizedText> get) =>
        (id, owner, language =>
        {
            // Called once, so that text and look come from the same result.
            var shown = get(language);
            return new CatalogueEntry(id, shown.Text, shown.Look);
        });

    /// <summary>
    /// The level is fixed when the row is made and the language comes with each call. Levels 25 and
    /// 28 must both show the firstLayout entry and level 27 the secondLayout one, which checks how
    /// the getter chooses between them. The level is part of the label because two of the rows
    /// share an id.
    /// </summary>
    private static (string, string, Func<SystemLanguage, CatalogueEntry>) Water(string id, int level) =>
        (id, $"RenderText, level {level}", language => new CatalogueEntry(id, RenderTextTexts.getWaterWarningText(level, language), null));
}
