/*
 * Runs Autoplay with one throw on a scene that has a GameManager but no slingshot, and checks that
 * it logs a single warning naming the option and the reason.
 */
using System.Numerics;
using Plonkvale.Desktop.Shell;
using Plonkvale.Tests.Scenes;
using Plonkvale.Tests.Store;

namespace Plonkvale.Tests.Desktop;

public sealed class AutoplayTests
{
    [Fact]
    public void A_level_without_a_slingshot_is_not_played_by_itself_and_says_so_once()
    {
        using var content = new TempContent().Scene("NoSling", """{ "objects": [ { "name": "Flow", "components": [ { "type": "GameManager" } ] } ] }""");
        var host = content.Host(rethrow: false).Load("NoSling");
        var log = new ListLogger();
        var autoplay = new Autoplay([new Vector2(-1, -0.5f)], log);

        // Several frames are needed to catch a warning repeated per frame; Assert.Single fails on
        // a second one.
        for (var frame = 0; frame < 5; frame++)
        {
            autoplay.BeforeFrame(host.Engine);
            host.Step();
        }

        var warning = Assert.Single(log.Warnings);
        Assert.Contains("--autoplay", warning);
        Assert.Contains("no slingshot", warning);
    }
}
