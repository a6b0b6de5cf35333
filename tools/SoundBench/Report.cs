/*
 * Gathers the measurements of each run and prints them, first as one table row per run and then as
 * totals. Add measures a run's buffers, stores the figures in _rows and grows the thud, impact and
 * play-count collections, which PrintSummary reads after the last run. Busiest and IsBusiest look
 * at the rows stored so far, so their answers can change with each Add. Busiest and PrintSummary
 * need at least one row, because taking the maximum of none throws.
 */
using Plonkvale.Platform.Audio;
using Played = Plonkvale.Platform.RecordingAudioOutput.Played;

namespace Plonkvale.SoundBench;

/// <summary>The figures of each run, and of all runs together.</summary>
internal sealed class Report(int rate)
{
    /// <summary>The impacts the ground thud is compared with: the ball on blocks and bottles, blocks on blocks, the ball on fragments.</summary>
    public static readonly HashSet<string> OtherImpacts = ["GroundTap", "brick", "ballBottle"];

    private const double AudibleDb = -40;
    private const double SpeakerHighPassHz = 200;

    private readonly List<(string Name, int Sounds, double SumDb, double MasterDb, int Clipped, double FxOverMusic, int Cut)> _rows = new();
    private readonly List<float> _thud = new();
    private readonly List<float> _impacts = new();
    private readonly Dictionary<string, int> _plays = new();

    public string Add(string name, List<Played> plays, ClipBank bank, float[] master, float[] sum, float[] effects, float[] music, float[] thud, float[] impacts)
    {
        foreach (var p in plays) { _plays[p.Clip.Name] = _plays.GetValueOrDefault(p.Clip.Name) + 1; }
        // The high-passed runs are joined end to end, so PrintSummary measures one loudness across
        // all of them.
        _thud.AddRange(Loudness.HighPassed(thud, rate, SpeakerHighPassHz));
        _impacts.AddRange(Loudness.HighPassed(impacts, rate, SpeakerHighPassHz));
        var fx = Loudness.LoudestMomentary(effects, rate) - Loudness.Integrated(music, rate);
        var row = (name, plays.Count, Db(Peak(sum)), Db(Peak(master)), master.Count(s => Math.Abs(s) >= 1), fx, plays.Count(p => CutRinging(p, bank)));
        _rows.Add(row);
        return $"{row.name,-24} {row.Item2,6} {row.Item3,9:F1} {row.Item4,8:F1} {row.Item5,8} {row.fx,12:F1} {row.Item7,12}";
    }

    /// <summary>
    /// Asked right after a run's Add, this is true when that run set a new peak; on a tie MaxBy
    /// keeps the earlier run.
    /// </summary>
    public bool IsBusiest(string name) => Busiest == name;

    /// <summary>The run whose sum before the master bus peaked highest so far.</summary>
    public string Busiest => _rows.MaxBy(r => r.SumDb).Name;

    public void PrintSummary(TextWriter o)
    {
        var n = _rows.Count;
        o.WriteLine();
        o.WriteLine($"runs: {n}; sounds started: {_rows.Sum(r => r.Sounds)}");
        o.WriteLine($"sum before the master bus over full scale: {_rows.Count(r => r.SumDb > 0)} of {n} runs, worst {_rows.Max(r => r.SumDb):+0.0;-0.0} dBFS");
        o.WriteLine($"master bus: worst {_rows.Max(r => r.MasterDb):+0.0;-0.0} dBFS, {_rows.Count(r => r.MasterDb > -0.5)} runs above -0.5 dBFS, {_rows.Sum(r => r.Clipped)} clipped samples");
        // Infinite and NaN differences are dropped, since one would spoil the range. The median is
        // the upper middle value: of four, the third.
        var fx = _rows.Select(r => r.FxOverMusic).Where(double.IsFinite).ToList();
        o.WriteLine(fx.Count == 0 ? "effects against the music: no run had both"
            : $"effects at their loudest above the music: {fx.Min():F1} to {fx.Max():F1} LU (median {fx.Order().ElementAt(fx.Count / 2):F1})");
        var thud = Loudness.Integrated(_thud.ToArray(), rate);
        var others = Loudness.Integrated(_impacts.ToArray(), rate);
        o.WriteLine($"ground thud through a 200 Hz high-pass: {thud:F1} LUFS, other impacts {others:F1} LUFS: {thud - others:+0.0;-0.0} LU");
        o.WriteLine($"sounds stopped or restarted while still ringing above {AudibleDb} dBFS: {_rows.Sum(r => r.Cut)} (a hard stop clicks; the game's mixer fades each over 8 ms)");
        o.WriteLine("plays per clip: " + string.Join(", ", _plays.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value}")));
    }

    /// <summary>Stopped before its clip ended while what was left of it was still audible at the volume it played.</summary>
    private static bool CutRinging(Played p, ClipBank bank)
    {
        if (!p.Stopped || p.Loop) { return false; }
        var clip = bank.Get(p.Clip);
        var pitch = Math.Clamp(p.Pitch, 0.5f, 2f);
        // Index of the sample where playback stopped: 0.5 s at 44100 Hz and pitch 2 gives 44100.
        // At or past the end, nothing was left to cut.
        var from = (int)((p.StoppedAt - p.StartedAt) * clip.Rate * pitch);
        if (from >= clip.Samples.Length) { return false; }
        var rest = 0f;
        for (var i = Math.Max(0, from); i < clip.Samples.Length; i++) { rest = Math.Max(rest, Math.Abs(clip.Samples[i])); }
        // The loudest remaining sample is scaled by the start volume, capped at 1: 0.1 at volume
        // 0.5 gives 0.05, about -26 dBFS, which counts.
        return Db(rest * Math.Min(1, p.StartVolume)) > AudibleDb;
    }

    private static float Peak(float[] x) => x.Length == 0 ? 0 : x.Max(MathF.Abs);

    /// <summary>
    /// Silence becomes negative infinity, so it never passes an "above" threshold; 0.5 gives about
    /// -6.
    /// </summary>
    private static double Db(double x) => x <= 0 ? double.NegativeInfinity : 20 * Math.Log10(x);
}
