using Xunit.Abstractions;

namespace Plonkvale.Tests.Window;

/// <summary>
/// Tests whose outcome depends on the game getting its share of the processor: a sound stream
/// starved by a busy machine drops out whatever the game does. They run alone, after the parallel
/// tests, so what they catch is the game's fault and not the test run's.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuietMachine
{
    public const string Name = "quiet machine";
}

/// <summary>The captured sound of a busy level, on a machine with nothing else running.</summary>
[Collection(QuietMachine.Name)]
public sealed class BusyMixWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plonkvale-mix-").FullName;

    private string FilePath(string name) => Path.Combine(_folder, name);

    private string[] Shot(string scene, params string[] more) =>
        ["--scene", scene, "--screenshot", FilePath("out.png"), "--data-dir", FilePath("data"), .. more];

    [WindowFact]
    public async Task A_busy_level_captured_at_the_device_stays_under_full_scale_with_no_flat_tops_and_no_dropouts()
    {
        var wav = FilePath("busy.wav");
        var config = FilePath("alsoft.conf");
        await File.WriteAllTextAsync(config, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");
        // LEVEL5 with the sound holder, three throws that bring most of the structure down (the loudest run of the sound benchmark).
        var run = await GameProcess.Run(new Dictionary<string, string> { ["ALSOFT_CONF"] = config },
            Shot("SoundCheckLevel", "--autoplay", "-1.385,-0.364;-0.873,-1.149;-1.275,-1.023", "--after-seconds", "12"));
        Assert.True(run.ExitCode == 0, run.Why);
        var x = WavPeak.Samples(await File.ReadAllBytesAsync(wav));
        var peak = x.Max(Math.Abs);
        var (longest, current) = (0, 0);
        foreach (var s in x)
        {
            current = Math.Abs(s) >= peak * 0.999 ? current + 1 : 0;
            longest = Math.Max(longest, current);
        }
        // The music sounds all through: a run of exact zeros between the first and last sound is the device starved.
        var (first, last) = (Array.FindIndex(x, s => s != 0), Array.FindLastIndex(x, s => s != 0));
        var (gaps, zeros) = (0, 0);
        for (var i = Math.Max(0, first); i <= last; i++)
        {
            zeros = x[i] == 0 ? zeros + 1 : 0;
            if (zeros == 10) { gaps++; }
        }
        output.WriteLine($"{x.Length} samples, peak {peak:F3}, longest run at the peak {longest} samples (both channels interleaved), {gaps} gaps");
        Assert.True(peak > 0.1, $"the level was hardly heard (peak {peak:F3})");
        Assert.True(gaps == 0, $"the sound dropped out {gaps} times");
        Assert.True(peak < 0.95, $"the mix reached {peak:F3} of full scale");
        Assert.True(longest <= 4, $"{longest} samples in a row sit at the peak: a flat top");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
