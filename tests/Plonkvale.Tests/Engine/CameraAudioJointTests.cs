/*
 * Tests three engine components by their visible results: the camera's mapping between screen,
 * viewport and world, an audio source's timing against a recording output, and a hinge holding a
 * falling body. Each test builds its own engine, and the audio and hinge tests move time forward
 * by hand in frames.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class CameraAudioJointTests
{
    [Fact]
    public void Camera_conversions_round_trip_on_any_screen_size()
    {
        var e = TestEngine.Create();
        var cam = e.CreateObject("Main Camera").AddComponent<Camera>();
        cam.GameObject.Tag = "MainCamera";
        cam.OrthographicSize = 8;
        cam.Transform.Position = new Vector3(3, 0, -10);
        foreach (var screen in new[] { new Vector2(1280, 720), new Vector2(1920, 1080), new Vector2(800, 450) })
        {
            e.ScreenSize = screen;
            Assert.Same(cam, e.MainCamera);
            var centre = cam.ScreenToWorld(screen / 2);
            Assert.Equal(3, centre.X, 4);
            Assert.Equal(0, centre.Y, 4);
            var topLeft = cam.ScreenToWorld(Vector2.Zero);
            // The orthographic size is half the visible height, so half the width is 8 * 16 / 9 =
            // 14.22 and the left edge lies at 3 - 14.22 = -11.22. One expected value serves all
            // three screens because each is 16:9.
            Assert.Equal(3 - 8 * 16f / 9f, topLeft.X, 3);
            Assert.Equal(8, topLeft.Y, 4);
            var p = new Vector3(-4.5f, 2.25f, 0);
            var back = cam.ViewportToWorld(cam.WorldToViewport(p));
            Assert.Equal(p.X, back.X, 4);
            Assert.Equal(p.Y, back.Y, 4);
            Assert.Equal(p.X, cam.ScreenToWorld(cam.WorldToScreen(p)).X, 3);
        }
    }

    [Fact]
    public void A_source_plays_on_the_output_counts_as_playing_for_its_clip_length_and_can_wait()
    {
        var output = new RecordingAudioOutput();
        var e = new Platform.Engine(new EngineServices { RethrowExceptions = true, Audio = output });
        var source = e.CreateObject("holder").AddComponent<AudioSource>();
        source.Clip = new AudioClip("LevClear", 1f);
        e.Frame(0.02f);
        source.Volume = 4;
        source.Pitch = 1.5f;
        source.Play();
        var played = Assert.Single(output.PlayedClips);
        Assert.Equal(("LevClear", 4f, 1.5f), (played.Clip.Name, played.Volume, played.Pitch));
        Assert.True(source.IsPlaying);
        e.Frames(40);
        Assert.False(source.IsPlaying, "a clip of 1 s at pitch 1.5 is over after 0.67 s");
        source.PlayDelayed(0.5f);
        // Twenty frames fall short of the half second: nothing new has reached the output, yet the
        // waiting source already counts as playing. The ten frames after that bring the second
        // play.
        e.Frames(20);
        Assert.Single(output.PlayedClips);
        Assert.True(source.IsPlaying);
        e.Frames(10);
        Assert.Equal(2, output.Count("LevClear"));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.True(output.PlayedClips[1].Stopped);
    }

    [Fact]
    public void A_hinged_body_swings_around_its_pin()
    {
        var e = TestEngine.Create();
        var bob = e.CreateObject("swing");
        bob.Transform.Position = new Vector3(2, 0, 0);
        bob.AddComponent<Rigidbody>();
        bob.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        bob.AddComponent<HingeJoint>().Anchor = new Vector2(-2, 0);
        e.Frames(25);
        var p = bob.Transform.Position;
        // The anchor is an offset from the body, so the pin is at (2, 0) + (-2, 0), the origin,
        // and the distance to it must stay 2 while the body falls.
        Assert.Equal(2, new Vector2(p.X, p.Y).Length(), 1);
        Assert.True(p.Y < -0.5f, $"the swing should have dropped, at {p}");
    }
}
