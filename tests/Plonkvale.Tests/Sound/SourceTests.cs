/*
 * Drives one audio source through an engine whose audio output records what it is asked to play,
 * so the test can count the clips started and read the volume and stopped flag of each.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Sound;

/// <summary>A sound source restarts its clip on every play, but starts it at most once a frame.</summary>
public class SourceTests
{
    [Fact]
    public void A_second_play_in_one_frame_keeps_the_first_at_the_louder_volume_and_the_next_frame_restarts()
    {
        var output = new RecordingAudioOutput();
        var e = new Platform.Engine(new EngineServices { RethrowExceptions = true, Audio = output });
        var source = e.CreateObject("ball").AddComponent<AudioSource>();
        source.Clip = new AudioClip("GroundTap", 0.3f);
        e.Frame(0.02f);

        // All three plays fall in one frame: 0.4 starts the clip, 0.9 raises its volume, and 0.2
        // is lower and changes nothing, which leaves one clip at 0.9.
        foreach (var volume in new[] { 0.4f, 0.9f, 0.2f })
        {
            source.Volume = volume;
            source.Play();
        }
        var first = Assert.Single(output.PlayedClips);
        Assert.Equal((0.9f, false), (first.Volume, first.Stopped));

        e.Frame(0.02f);
        source.Volume = 0.3f;
        source.Play();
        Assert.Equal(2, output.Count("GroundTap"));
        Assert.True(first.Stopped, "a play in a later frame restarts the clip");
        Assert.Equal(0.3f, output.PlayedClips[1].Volume);

        // Stop lifts the once-a-frame limit: the next play comes in the same frame as the last one
        // and still starts a third clip.
        source.Stop();
        source.Play();
        Assert.Equal(3, output.Count("GroundTap"));
    }
}
