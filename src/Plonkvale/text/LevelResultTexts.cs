using Plonkvale.Platform.Language;

namespace Plonkvale.Text;

/// <summary>
/// The result-panel texts that <c>GameManager</c> and <c>Pig</c> both show; their own tables,
/// <see cref="GameManagerTexts"/> and <see cref="PigTexts"/>, carry these getters by inheritance.
/// Every getter is handed the language to write in (the engine's).
/// </summary>
public abstract class LevelResultTexts
{
    private protected LevelResultTexts()
    {
    }

    /// <summary>
    /// The title of a won level. The last level of a mode (world code and level number as in
    /// <c>Global</c>) earns its completion message, and then the next-level button must hide.
    /// </summary>
    public static LevelClearedText getLevelClearedText(string world, int level, SystemLanguage language) =>
        CompletionMessages.For(world, level) is { } completed
            ? new LevelClearedText(completed.Text(language), HideLevelUp: true)
            : new LevelClearedText(ResultMessages.LevelCleared.Text(language), HideLevelUp: false);

    public static string getLevelFailedText(SystemLanguage language) => ResultMessages.LevelFailed.Text(language);

    public static string forestWorldCompletedText(SystemLanguage language) => CompletionMessages.Forest.Text(language);

    public static string desertWorldCompletedText(SystemLanguage language) => CompletionMessages.Desert.Text(language);

    public static string HardLevelCompletedText(SystemLanguage language) => CompletionMessages.Hard.Text(language);

    public static string logicWorldCompletedText(SystemLanguage language) => CompletionMessages.Logic.Text(language);

    public static string expertWorldCompletedText(SystemLanguage language) => CompletionMessages.Expert.Text(language);
}
