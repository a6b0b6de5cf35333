using Plonkvale.Platform.Language;

namespace Plonkvale.Text;

/// <summary>The texts of <c>BalloonMove</c>.</summary>
public static class BalloonMoveTexts
{
    /// <summary>The result title when a balloon level fails.</summary>
    public static string getLevelFailedText(SystemLanguage language) => ResultMessages.LevelFailed.Text(language);
}
