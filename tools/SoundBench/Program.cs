using System.Globalization;
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Audio;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;
using Plonkvale.Play;
using Plonkvale.SoundBench;

// Replays every stored solution and a seeded set of random throws headless, records every sound
// (start, volume, pitch, stop), rebuilds each run's mix through the game's mixer and prints what
// a player's speakers would get: the peak of the sum and of the master bus, clipped samples,
// the loudest moment of the effects against the music, the ground thud against the other
// impacts through a 200 Hz high-pass (a laptop's speakers), and the sounds cut while ringing.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
const string usage = "usage: SoundBench [--plain] [--random N] [--seed S] [--wav FILE [--wav-of RUN]]";
var plain = false;
var randomRuns = 42;
var seed = 19;
string? wavOut = null;
string? wavOf = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--plain": plain = true; break;
        case "--random" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n >= 0: randomRuns = n; i++; break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
        case "--wav" when i + 1 < args.Length: wavOut = args[++i]; break;
        case "--wav-of" when i + 1 < args.Length: wavOf = args[++i]; break;
        default: Console.Error.WriteLine(usage); return 2;
    }
}

var content = ContentCatalog.Locate();
var runs = Runs.Make(content.Root, randomRuns, seed);
var rules = plain ? MixRules.Plain : MixRules.Game;
var stems = rules with { Limit = false };
var bank = new ClipBank();
var report = new Report(Rebuild.Rate);
Console.WriteLine(plain
    ? "mix rebuilt as the device summed it before: hard stops, every copy at full volume, no master bus"
    : "mix rebuilt through the game's mixer: 8 ms fades, shared copies, master limiter at -1 dBFS");
Console.WriteLine($"{"run",-24} {"sounds",6} {"sum dBFS",9} {"master",8} {"clipped",8} {"fx-music LU",12} {"cut ringing",12}");
foreach (var run in runs)
{
    var player = new LevelPlayer(content) { ArriveFrom = Plonkvale.Scenes.BeginnerGrid };
    player.Play(run.Scene, run.Throws);
    var plays = player.Host.Recorded!.PlayedClips.ToList();
    var seconds = player.Host.Engine.Time.UnscaledTimeExact + 0.5;
    var (master, sum) = new Rebuild(bank, rules).Mix(plays, seconds);
    if (plain) { master = sum; }
    var effects = new Rebuild(bank, stems).Mix(plays, seconds, p => AudioBuses.Of(p.Clip.Name) == AudioBus.Effects).Sum;
    var music = new Rebuild(bank, stems).Mix(plays, seconds, p => AudioBuses.Of(p.Clip.Name) == AudioBus.Music).Sum;
    var thud = new Rebuild(bank, stems).Mix(plays, seconds, p => p.Clip.Name == "WoodTap").Sum;
    var impacts = new Rebuild(bank, stems).Mix(plays, seconds, p => Report.OtherImpacts.Contains(p.Clip.Name)).Sum;
    var row = report.Add(run.Name, plays, bank, master, sum, effects, music, thud, impacts);
    Console.WriteLine(row);
    if (wavOut is not null && (wavOf is null ? report.IsBusiest(run.Name) : run.Name == wavOf)) { TestWav.Write(wavOut, master, Rebuild.Rate); }
}
report.PrintSummary(Console.Out);
var busiest = report.Busiest;
Console.WriteLine($"busiest run (loudest sum): {busiest}, throws {ThrowList.Format(runs.First(r => r.Name == busiest).Throws)}");
return 0;

internal sealed record Run(string Name, string Scene, IReadOnlyList<Throw> Throws);

internal static class Runs
{
    /// <summary>Every stored solution, then random runs of three throws spread over the same levels.</summary>
    public static List<Run> Make(string contentRoot, int randomRuns, int seed)
    {
        var scenes = Directory.GetFiles(Path.Combine(contentRoot, "solutions"), "*.json")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToList();
        var runs = scenes.Select(s => new Run(s + " solution", s, ThrowList.Load(ThrowList.SolutionPath(contentRoot, s)))).ToList();
        var rng = new Random(seed);
        for (var i = 0; i < randomRuns && scenes.Count > 0; i++)
        {
            var scene = scenes[i % scenes.Count];
            var throws = Enumerable.Range(0, 3).Select(_ => new Throw(Between(rng, -1.5f, -0.25f), Between(rng, -1.5f, 1.5f))).ToList();
            runs.Add(new Run($"{scene} random {i / scenes.Count + 1}", scene, throws));
        }
        return runs;
    }

    private static float Between(Random rng, float from, float to) => MathF.Round(from + (to - from) * rng.NextSingle(), 3);
}

/// <summary>Writes a mono float mix as a 16-bit WAV, for listening to the busiest run.</summary>
internal static class TestWav
{
    public static void Write(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVEfmt "u8); w.Write(16);
        w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (var s in samples) { w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue)); }
    }
}
