using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.Tests.Levels;

/// <summary>
/// A scene left alone allocates nothing a frame, so a waiting level never makes garbage for the
/// collector to stop the game for. Counted on this thread over whole frames once the scene has
/// settled (its timed drops done, its first-frame work and the code paths' first runs behind it).
/// Each frame also asks what the window's UI pass asks: the graphics in drawing order and each
/// image's filled outline.
/// </summary>
public class RestAllocationTests
{
    [Theory]
    [InlineData("LEVEL6")]          // boxes dropped on a timer onto a stack
    [InlineData("INTER_LEVEL35")]   // a seat swinging round a turning rotator
    [InlineData("BALLOON_LEVEL1")]  // balloons rising on their own
    [InlineData("MainMenuNew")]
    public void A_settled_scene_allocates_nothing_a_frame(string scene)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { InputCommands = KeyCommands.Apply });
        var global = host.Engine.Run().Global;
        (global.tutorialsDisplayed, global.tutorialDisplaye, global.world) = (true, true, LevelPlayer.WorldOf(scene));
        host.Load(scene);
        var (graphics, outline) = (new List<UIGraphic>(), new List<Vector2>());
        void Frame()
        {
            host.Step();
            host.Engine.Ui.GraphicsInDrawOrder(graphics);
            foreach (var g in graphics) { (g as UIImage)?.FillPolygon(outline); }
        }
        for (var i = 0; i < 1800; i++) { Frame(); }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) { Frame(); }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{scene} allocated {bytes} bytes over 300 frames at rest");
    }
}
