namespace Plonkvale.Platform.Audio;

/// <summary>How the mixer treats stops, copies of one clip and the sum of everything.</summary>
public sealed record MixRules
{
    /// <summary>The game's mix: short fades, shared copies, the master limiter.</summary>
    public static MixRules Game { get; } = new();

    /// <summary>
    /// A plain sum, as the sound device played before the game had its own mixer: a stop cuts at
    /// once, every copy of a clip plays at full volume, nothing turns the sum down.
    /// </summary>
    public static MixRules Plain { get; } = new() { FadeSeconds = 0, ShareCopies = false, CopyLimit = int.MaxValue, Limit = false };

    /// <summary>How long a stopped or restarted clip takes to fall silent.</summary>
    public double FadeSeconds { get; init; } = 0.008;

    /// <summary>
    /// A copy of a clip that starts while k others still sound plays at 1/√(k+1) of its volume:
    /// identical waveforms started together add exactly, so ten falling blocks would otherwise be
    /// ten times one.
    /// </summary>
    public bool ShareCopies { get; init; } = true;

    /// <summary>At most this many copies of one clip sound at once; a further start fades the oldest.</summary>
    public int CopyLimit { get; init; } = 4;

    /// <summary>Whether the sum goes through the master limiter.</summary>
    public bool Limit { get; init; } = true;
}
