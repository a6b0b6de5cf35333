namespace Plonkvale.Text;

/// <summary>
/// The result-panel texts that <c>GameManager</c> and <c>Pig</c> both show; their own tables,
/// <see cref="GameManagerTexts"/> and <see cref="PigTexts"/>, carry these getters by inheritance.
/// Every getter reads the system language at the moment it is called.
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
    public static LevelClearedText getLevelClearedText(string world, int level) =>
        CompletionMessages.For(world, level) is { } completed
            ? new LevelClearedText(completed.Text(), HideLevelUp: true)
            : new LevelClearedText(ResultMessages.LevelCleared.Text(), HideLevelUp: false);

    public static string getLevelFailedText() => ResultMessages.LevelFailed.Text();

    public static string forestWorldCompletedText() => CompletionMessages.Forest.Text();

    public static string desertWorldCompletedText() => CompletionMessages.Desert.Text();

    public static string HardLevelCompletedText() => CompletionMessages.Hard.Text();

    public static string logicWorldCompletedText() => CompletionMessages.Logic.Text();

    public static string expertWorldCompletedText() => CompletionMessages.Expert.Text();
}
