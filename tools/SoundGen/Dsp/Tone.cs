namespace Plonkvale.SoundGen.Dsp;

/// <summary>The shape of a held tone: harmonic levels, attack and release in seconds, vibrato depth (fraction of pitch) and how fast the level sags.</summary>
internal sealed record Tone(double[] Harmonics, double Attack, double Release, double Vibrato = 0, double Sag = 1)
{
    public static readonly Tone SoftBass = new([1, 0.35, 0.12], 0.012, 0.08, 0, 0.5);
    public static readonly Tone Flute = new([1, 0.18, 0.06], 0.06, 0.12, 0.004, 2);
    public static readonly Tone Glass = new([1, 0.08, 0.2], 0.25, 0.6, 0.002, 3);
    public static readonly Tone Reed = new([1, 0.45, 0.25, 0.1], 0.05, 0.15, 0.005, 2);
}
