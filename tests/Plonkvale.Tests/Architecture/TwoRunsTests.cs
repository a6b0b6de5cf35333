using System.Numerics;
using Plonkvale.Platform.Content;
using Plonkvale.Play;

namespace Plonkvale.Tests.Architecture;

/// <summary>
/// One run per engine: two levels played at the same moment on two engines in two threads end
/// exactly as each does alone, stars, counters, flow state and game time included.
/// </summary>
public sealed class TwoRunsTests
{
    private static readonly ContentCatalog Content = ContentCatalog.Locate();

    [Fact]
    public async Task Two_levels_played_at_once_on_two_threads_end_as_each_does_alone()
    {
        // LEVEL3 is won by its stored throws; LEVEL25 is lost to feeble ones, so the two runs
        // end differently and a value leaking from one into the other shows.
        var plays = new (string Scene, IReadOnlyList<Throw> Throws)[]
        {
            ("LEVEL3", ThrowList.Load(ThrowList.SolutionPath(Content.Root, "LEVEL3"))),
            ("LEVEL25", Enumerable.Repeat(new Throw(-0.55f, 0.1f), 5).ToList()),
        };
        var alone = plays.Select(p => Play(p.Scene, p.Throws)).ToList();

        using var start = new Barrier(plays.Length);
        var together = plays
            .Select(p => Task.Factory.StartNew(() => { start.SignalAndWait(); return Play(p.Scene, p.Throws); }, TaskCreationOptions.LongRunning))
            .ToArray();
        var results = await Task.WhenAll(together);

        Assert.True(alone[0].Won && alone[1].Lost, $"{alone[0].ToJson()} {alone[1].ToJson()}");
        Assert.Equal(alone.Select(r => r.ToJson()), results.Select(r => r.ToJson()));
    }

    private static LevelResult Play(string scene, IReadOnlyList<Throw> throws) => new LevelPlayer(Content).Play(scene, throws);
}
