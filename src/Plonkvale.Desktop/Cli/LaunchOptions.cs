using Plonkvale.Platform.Language;

namespace Plonkvale.Desktop.Cli;

/// <summary>How the game was asked to start, read from the command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>The first scene; null picks the game's own first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>A language that stands in for the system's; null keeps the system's.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>Where progress is kept; null for the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>A PNG to write of the screen, after which the game exits.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Frames drawn before the screenshot (when no time is given).</summary>
    public int AfterFrames { get; init; } = 60;

    /// <summary>Seconds of real time before the screenshot; wins over frames when set.</summary>
    public double? AfterSeconds { get; init; }

    /// <summary>Full screen (true), a window (false), or the default window (null).</summary>
    public bool? FullScreen { get; init; }

    /// <summary>Throws ("dx,dy;dx,dy") played by themselves in the first level shown, for looking at a level in play.</summary>
    public string? Autoplay { get; init; }

    /// <summary>The host of the remote configuration, over the settings file's; null keeps the file's.</summary>
    public string? ConfigUrl { get; init; }

    /// <summary>Debug lines (the game's diagnostic trace) on the log, not only warnings.</summary>
    public bool Verbose { get; init; }
}
