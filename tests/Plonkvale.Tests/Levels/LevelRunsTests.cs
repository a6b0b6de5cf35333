using Plonkvale.Platform.Content;
using Plonkvale.Play;

namespace Plonkvale.Tests.Levels;

/// <summary>The one path that plays a list of levels (simulate, the level tool, these tests).</summary>
public sealed class LevelRunsTests
{
    /// <summary>
    /// Plays share nothing: every stored solution played all at once over the cores gives, line
    /// for line and in the list's order, what it gives when the levels are played one after another.
    /// </summary>
    [Fact]
    public void Every_stored_solution_played_at_once_gives_what_it_gives_played_one_after_another()
    {
        var content = ContentCatalog.Locate();
        var plays = ThrowList.StoredSolutions(content.Root).Select(n => new LevelPlay(n, ThrowList.Load(ThrowList.SolutionPath(content.Root, n)))).ToList();

        var atOnce = LevelRuns.Play(plays, () => new LevelPlayer(content)).Select(r => r.ToJson()).ToList();
        var oneByOne = LevelRuns.Play(plays, () => new LevelPlayer(ContentCatalog.Locate()), jobs: 1).Select(r => r.ToJson()).ToList();

        Assert.Equal(plays.Select(p => $"{{\"scene\":\"{p.Scene}\""), atOnce.Select(l => l[..(l.IndexOf(',', StringComparison.Ordinal))]));
        Assert.Equal(oneByOne, atOnce);
        Assert.All(atOnce, l => Assert.Contains("\"won\":true", l));
    }

    /// <summary>A play that cannot be made fails the list with its own error (not a wrapper of every failure), the first in the list's order.</summary>
    [Fact]
    public void A_scene_that_is_no_level_fails_the_list_with_its_own_error()
    {
        var content = ContentCatalog.Locate();
        var win = ThrowList.Load(ThrowList.SolutionPath(content.Root, "LEVEL1"));

        var error = Assert.Throws<InvalidOperationException>(() =>
            LevelRuns.Play([new LevelPlay("LEVEL1", win), new LevelPlay("Demo", win), new LevelPlay("StyleSheet", win)], () => new LevelPlayer(content)));

        Assert.Contains("'Demo'", error.Message);
    }
}
