namespace Plonkvale.SoundGen.Levels;

/// <summary>
/// The level rules every clip must keep. Effects share one K-weighted loudness so none jumps out,
/// a few LU above the music; the impacts keep a body in the band small speakers play; nothing
/// clips; effects start and end at silence; music loops cleanly.
/// </summary>
internal static class LevelRules
{
    public const double PeakCeilingDb = -1;
    public const double EffectLufs = -23;
    public const double EffectToleranceLu = 1;
    public const double ImpactBodyDb = -10;
    public const double MusicRmsDb = -25;
    public const double ShortClickPeakDb = -8;
    /// <summary>
    /// Inclusive at both ends: effect loudness may lie from -21 to -15, a short click's peak from
    /// -11 to -5.
    /// </summary>
    public const double ToleranceDb = 3;
    public const double MusicToleranceDb = 1;
    public const double ShortClickSeconds = 0.1;
    public const double EdgeSilenceDb = -50;
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    /// <summary>Things hitting things: they must read on a laptop's speakers, so their body may not sit all below 300 Hz.</summary>
    public static readonly string[] Impacts = ["GroundTap.wav", "WoodTap.wav", "brick.wav"];

    public static bool IsMusic(string fileName) =>
        Path.GetFileNameWithoutExtension(fileName).EndsWith("music", StringComparison.OrdinalIgnoreCase);

    public static IEnumerable<string> Broken(string fileName, int rate, LevelFigures f)
    {
        if (f.PeakDb >= PeakCeilingDb)
        {
            yield return $"peak {f.PeakDb:F1} dBFS is not below {PeakCeilingDb}";
        }
        if (IsMusic(fileName))
        {
            foreach (var broken in MusicRules(rate, f))
            {
                yield return broken;
            }
            yield break;
        }
        if (rate != EffectRate)
        {
            yield return $"effect at {rate} Hz, {EffectRate} expected";
        }
        if (f.Seconds < ShortClickSeconds)
        {
            if (Math.Abs(f.PeakDb - ShortClickPeakDb) > ToleranceDb)
            {
                yield return $"short click peak {f.PeakDb:F1} dBFS is off {ShortClickPeakDb} by more than {ToleranceDb} dB";
            }
        }
        else if (Math.Abs(f.ActiveLufs - EffectLufs) > EffectToleranceLu)
        {
            yield return $"loudness {f.ActiveLufs:F1} LUFS is off {EffectLufs} by more than {EffectToleranceLu} LU";
        }
        if (Impacts.Contains(Path.GetFileName(fileName)) && f.BodyDb < ImpactBodyDb)
        {
            yield return $"300 Hz-2 kHz body {f.BodyDb:F1} dB is more than {-ImpactBodyDb} dB under the whole clip";
        }
        if (f.FirstDb > EdgeSilenceDb || f.LastDb > EdgeSilenceDb)
        {
            yield return $"does not start and end at silence (first {f.FirstDb:F1}, last {f.LastDb:F1} dBFS)";
        }
    }

    private static IEnumerable<string> MusicRules(int rate, LevelFigures f)
    {
        if (rate != MusicRate)
        {
            yield return $"music at {rate} Hz, {MusicRate} expected";
        }
        if (f.Seconds is < 30 or > 90)
        {
            yield return $"music lasts {f.Seconds:F1} s, 30 to 90 expected";
        }
        if (Math.Abs(f.ActiveRmsDb - MusicRmsDb) > MusicToleranceDb)
        {
            yield return $"music loudness {f.ActiveRmsDb:F1} dBFS is off {MusicRmsDb} by more than {MusicToleranceDb} dB";
        }
        // A clip under four samples has a SeamJump of infinity and so fails here.
        if (f.SeamJump > 1)
        {
            yield return $"loop seam bends {f.SeamJump:F2} times more than the music does inside";
        }
    }
}
