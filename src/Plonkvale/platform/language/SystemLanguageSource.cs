namespace Plonkvale.Platform.Language;

/// <summary>
/// The system language as the game's texts ask for it. Nothing is cached: every read asks
/// again, so a change of the system language shows the next time a text is chosen.
/// </summary>
/// <remarks>Read and written on the game's main thread only.</remarks>
public static class SystemLanguageSource
{
    /// <summary>
    /// A language that stands in for the detected one while it is set: the desktop's
    /// <c>--lang</c> flag and the tests set it; null goes back to the system's own language.
    /// </summary>
    public static SystemLanguage? Override { get; set; }

    /// <summary>The override when one is set, otherwise the language the system reports now.</summary>
    public static SystemLanguage Current => Override ?? SystemLanguageDetector.Detect();
}
