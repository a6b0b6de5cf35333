namespace Plonkvale.Text;

/// <summary>Result texts that are written in English whatever the system language.</summary>
public static class FixedTexts
{
    /// <summary>The won title written while the camera is still on its way back (trailing blank).</summary>
    public const string LevelCleared = "Level Cleared ";

    /// <summary>The title of a bonus level whose clock ran out (trailing blank).</summary>
    public const string TimeOut = "Time Out ";

    /// <summary>The look the result title takes before "Level Failed" and "Time Out " are written.</summary>
    public static TextLook ResultTitleLook { get; } = new(FontSize: 45, LineSpacing: 1.0f);
}
