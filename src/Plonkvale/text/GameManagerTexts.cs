using Plonkvale.Platform.Language;

namespace Plonkvale.Text;

/// <summary>
/// The texts of <c>GameManager</c>: the result titles of <see cref="LevelResultTexts"/> and the
/// question of the extra-ball offer.
/// </summary>
public sealed class GameManagerTexts : LevelResultTexts
{
    private GameManagerTexts()
    {
    }

    /// <summary>The question on the continue offer (the element tagged "rewardTxt").</summary>
    public static string getRewardText(SystemLanguage language) => ResultMessages.Reward.Text(language);
}
