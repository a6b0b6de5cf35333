using Plonkvale.Platform.Language;

namespace Plonkvale.Text;

/// <summary>The texts of <c>RenderText</c>: the warning over the water of levels 25, 27 and 28.</summary>
public static class RenderTextTexts
{
    /// <summary>
    /// The warning for a level (pass <c>Global.currentLevel</c>) in a language, or null
    /// when nothing is to be written: another level, or a language without a warning of its own
    /// (the text mesh then keeps what it was laid out with). English is tested first here.
    /// </summary>
    public static string? getWaterWarningText(int level, SystemLanguage language)
    {
        var layout = level switch
        {
            25 or 28 => WaterWarningMessages.OnePoolLayout,
            27 => WaterWarningMessages.TwoPoolLayout,
            _ => null,
        };
        return layout?.Find(language)?.Text;
    }
}
