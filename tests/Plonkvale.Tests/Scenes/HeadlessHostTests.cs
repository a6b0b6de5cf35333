/*
 * Checks that the headless host feeds scripted input to components and counts its frames exactly.
 * Both tests load a small scene in which ProbePointer converts the pointer through the main camera
 * and records what it saw. The camera sits at x = 2, so a conversion that ignored its position
 * would miss the expected points.
 */
using System.Numerics;

namespace Plonkvale.Tests.Scenes;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly TempContent _content = new TempContent().Scene("Pointer", """
        { "objects": [
          { "name": "Main Camera", "tag": "MainCamera", "position": [2, 0, -10], "components": [ { "type": "Camera", "OrthographicSize": 7.2 } ] },
          { "name": "Probe", "components": [ { "type": "ProbePointer" } ] }
        ] }
        """);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Scripted_input_reaches_the_game_through_the_input_feed_at_world_points()
    {
        var host = _content.Host().Load("Pointer");
        var probe = host.Get<ProbePointer>("Probe");

        // The second argument is an offset, not an end point: (-9, -3) + (-1.5, 0.5) gives the
        // release at (-10.5, -2.5).
        host.Drag(new Vector2(-9, -3), new Vector2(-1.5f, 0.5f), frames: 6);
        host.PressBack();

        Assert.True(Vector2.Distance(new Vector2(-9, -3), probe.Pressed!.Value) < 0.01f, $"pressed at {probe.Pressed}");
        Assert.True(Vector2.Distance(new Vector2(-10.5f, -2.5f), probe.Released!.Value) < 0.01f, $"released at {probe.Released}");
        Assert.Equal(7, probe.HeldFrames);
        Assert.Equal(1, probe.BackPresses);
        // Seven held frames, one for the release and one for the back press make nine; loading
        // adds none.
        Assert.Equal(9, host.FrameCount);
    }

    [Fact]
    public void Stepping_by_time_and_until_a_condition_counts_frames_and_a_timeout_says_what_did_not_happen()
    {
        var host = _content.Host().Load("Pointer");
        host.StepSeconds(0.1f);
        // A frame lasts 0.02 s, so 0.1 s is 5 frames.
        Assert.Equal(5, host.FrameCount);
        // The return value is the number of frames this call stepped, from 5 to 8, not the total.
        Assert.Equal(3, host.StepUntil(() => host.FrameCount == 8, timeoutSeconds: 1));

        var error = Assert.Throws<TimeoutException>(() => host.StepUntil(() => false, 0.2f, "The bottle falling"));
        Assert.Contains("The bottle falling did not hold within 0.2 s (10 frames", error.Message);
        Assert.Contains("'Pointer'", error.Message);
    }
}
