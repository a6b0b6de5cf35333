using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The sound holder: one instance for the whole run, owning the game's fourteen named sound
/// sources (the sources attached to its object, in order). It keeps the background music going
/// in the menus and levels while the sound switch is on, and stops it when the switch is off.
/// </summary>
public sealed class AudioManager : GameComponent
{
    public AudioSource? BGMusic, Nmusic, Dmusic, Smusic, LevClear, LevFail, ClickSound, SlingPull,
        GroundTap, WoodTap, bottleBottle, ballBottle, balloonPop, rubyHit;

    protected override void OnCreated()
    {
        if (Engine.The<AudioManager>() is { } live && !ReferenceEquals(live, this))
        {
            Engine.Destroy(GameObject);
            return;
        }
        Engine.SetThe(this);
        Engine.DontDestroyOnLoad(GameObject);
    }

    protected override void OnStart()
    {
        if (!ReferenceEquals(Engine.The<AudioManager>(), this)) { return; }
        var s = GetComponents<AudioSource>();
        AudioSource? At(int i) => i < s.Count ? s[i] : null;
        (BGMusic, Nmusic, Dmusic, Smusic, LevClear, LevFail, ClickSound) = (At(0), At(1), At(2), At(3), At(4), At(5), At(6));
        (SlingPull, GroundTap, WoodTap, bottleBottle, ballBottle, balloonPop, rubyHit) = (At(7), At(8), At(9), At(10), At(11), At(12), At(13));
        var store = Engine.Services.Store;
        if (SoundSwitch.TurnOnIfMissing(store)) { BGMusic?.Play(); }
        else if (!SoundSwitch.IsOn(store)) { BGMusic?.Stop(); }
        else if (BGMusic is { IsPlaying: false }) { BGMusic.Play(); }
    }

    protected override void OnFrame()
    {
        if (!ReferenceEquals(Engine.The<AudioManager>(), this)) { return; }
        if (!Scenes.Music.Contains(Engine.ActiveSceneName) && Global.currentLevel < 1) { return; }
        if (SoundSwitch.IsOn(Engine.Services.Store))
        {
            if (BGMusic is { IsPlaying: false }) { BGMusic.Play(); }
            Nmusic?.Stop();
            Dmusic?.Stop();
            Smusic?.Stop();
        }
        else { BGMusic?.Stop(); }
    }
}
