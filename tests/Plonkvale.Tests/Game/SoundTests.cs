/*
 * Runs the AudioManager, Sounds and SoundsHandler on an engine with an in-memory store and a
 * recording audio output, so plays can be counted by clip name. xUnit builds the class anew for
 * each test case, which gives each its own store, recorder and engine. A test sets the SOUND key
 * and the current level first, builds the objects, and then steps frames, because the components
 * act on a frame.
 */
using Plonkvale.Platform;
using Plonkvale.Platform.Store;
using Plonkvale.Tests.Engine;

namespace Plonkvale.Tests.Game;

public class SoundTests
{
    private readonly MemoryProgressStore _store = new();
    private readonly RecordingAudioOutput _audio = new();
    private readonly Platform.Engine _engine;

    public SoundTests() => _engine = new Platform.Engine(new EngineServices { RethrowExceptions = true, Store = _store, Audio = _audio });

    [Fact]
    public void A_fresh_install_turns_sound_on_and_starts_the_music()
    {
        // No SOUND key is written beforehand, so the 1 read after the first frame was put there by
        // the running code.
        var holder = Holder();
        _engine.Frame(0.02f);
        Assert.Equal(1, _store.GetInt("SOUND"));
        Assert.True(holder.BGMusic!.IsPlaying);
        Assert.Equal(1, _audio.Count("BGMusic"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Any_value_but_one_is_off_and_the_music_rule_stops_the_music(int value)
    {
        _store.SetInt("SOUND", value);
        // With a level set, the holder's music rule applies; without one it would leave the music
        // alone.
        _engine.Run().Global.currentLevel = 3;
        var holder = Holder();
        _engine.Frame(0.02f);
        Assert.False(holder.BGMusic!.IsPlaying);
        Sounds.Click(_engine);
        Assert.Equal(0, _audio.Count("ClickSound"));
    }

    [Fact]
    public void Outside_the_music_scenes_before_any_level_the_holder_leaves_the_music_alone()
    {
        _store.SetInt("SOUND", 1);
        var holder = Holder();
        _engine.Frame(0.02f);
        // Stopped by hand, the music must stay stopped for five frames. Setting a current level
        // then brings it back on the very next frame.
        holder.BGMusic!.Stop();
        _engine.Frames(5);
        Assert.False(holder.BGMusic.IsPlaying);
        _engine.Run().Global.currentLevel = 1;
        _engine.Frame(0.02f);
        Assert.True(holder.BGMusic.IsPlaying);
    }

    [Fact]
    public void A_second_holder_gives_way_to_the_first_and_the_music_runs_on()
    {
        var first = Holder();
        _engine.Frame(0.02f);
        var second = Holder();
        _engine.Frame(0.02f);
        Assert.Same(first, _engine.The<AudioManager>());
        Assert.True(second.GameObject == null);
        // Still one start after two holders: the second neither restarts the music nor plays its
        // own.
        Assert.Equal(1, _audio.Count("BGMusic"));
        Assert.True(first.GameObject.Persistent);
    }

    [Fact]
    public void The_handler_plays_the_star_sound_unless_its_own_mute_is_set()
    {
        _store.SetInt("SOUND", 1);
        var o = _engine.CreateObject("handler");
        var source = o.AddComponent<AudioSource>();
        var handler = o.AddComponent<SoundsHandler>();
        handler.AudioSource1 = source;
        handler.source1clips.Add(new AudioClip("star", 0.9f));
        _engine.Frame(0.02f);
        SoundsHandler.PlayStarSound(_engine);
        _engine.Run().SoundsHandler.ismutesound = true;
        SoundsHandler.PlayStarSound(_engine);
        _engine.Run().SoundsHandler.ismutesound = false;
        // The mute is lifted first, so it cannot be what keeps this call silent. The list holds a
        // single clip, and the count must stay at one.
        handler.PlaySource1Clip(5, 0);
        Assert.Equal(1, _audio.Count("star"));
    }

    private AudioManager Holder()
    {
        // Nothing here assigns BGMusic, so the manager has to find it by itself. It is added last,
        // when all thirteen sources are already on the object.
        var o = _engine.CreateObject("AudioManager");
        foreach (var name in new[] { "BGMusic", "Nmusic", "Dmusic", "Smusic", "LevClear", "LevFail", "ClickSound", "SlingPull", "GroundTap", "WoodTap", "bottleBottle", "ballBottle", "balloonPop" })
        {
            o.AddComponent<AudioSource>().Clip = new AudioClip(name, 30f);
        }
        return o.AddComponent<AudioManager>();
    }
}
