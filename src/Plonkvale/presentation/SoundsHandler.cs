/*
 * Plays background music and two channels of effects, picking effect clips by index from public
 * lists. On creation the component registers itself with the engine, may start the music, and asks
 * to outlive scene loads. In the instance methods the name SoundsHandler means the run's shared
 * mute flags, not this class, and both play paths return early while their flag is set.
 */
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A general sound utility: a music source and two effect sources with clip lists, and its own mute flags, kept for the run (<see cref="SoundsHandlerShared"/>).</summary>
public sealed class SoundsHandler : GameComponent
{
    public AudioSource? MusicSource, AudioSource1, AudioSource2;
    public List<AudioClip> music_clips = new();
    public List<AudioClip> source1clips = new();
    public List<AudioClip> source2clips = new();
    public bool PlayMusicDefault = true;
    public bool PlayMusicLoop = true;
    public float bgMusicDelay;

    protected override void OnCreated()
    {
        Engine.SetThe(this);
        if (PlayMusicDefault) { PlayMusic(PlayMusicLoop, bgMusicDelay); }
        Engine.DontDestroyOnLoad(GameObject);
    }

    public void PlayMusic(bool sloop, float _delay)
    {
        // Music always comes from clip 0; with an empty list, a missing source or muted music the
        // call does nothing.
        if (SoundsHandler.ismutemusic || Gone(MusicSource) || music_clips.Count == 0) { return; }
        MusicSource.Clip = music_clips[0];
        MusicSource.Loop = sloop;
        MusicSource.PlayDelayed(_delay);
    }

    public void StopMusic()
    {
        if (!SoundsHandler.ismutemusic) { MusicSource?.Stop(); }
    }

    public void EnableMusic()
    {
        if (!Gone(MusicSource)) { MusicSource.Enabled = true; MusicSource.Mute = false; }
        // Cleared before PlayMusic, which returns at once while the flag is set; the music then
        // restarts from clip 0, looping and without delay.
        SoundsHandler.ismutemusic = false;
        PlayMusic(true, 0);
        Trace("EnableMusic");
    }

    public void DisableMusic()
    {
        Trace("DisableMusic");
        SoundsHandler.ismutemusic = true;
        if (!Gone(MusicSource)) { MusicSource.Enabled = false; MusicSource.Mute = true; }
    }

    public void EnableSounds() => SetEffects(mute: false);

    public void DisableSounds() => SetEffects(mute: true);

    public void PlaySource1Clip(int clipindex, float delayy) => PlayClip(AudioSource1, source1clips, clipindex, delayy);

    public void PlaySource2Clip(int clipindex, float delayy) => PlayClip(AudioSource2, source2clips, clipindex, delayy);

    /// <summary>The star sound of the result panels: clip 0 of the first effects source, when the sound switch is on.</summary>
    public static void PlayStarSound(Engine engine)
    {
        // Two gates apply: the stored switch here, then the run's ismutesound flag in PlayClip.
        if (Sounds.On(engine) && engine.The<SoundsHandler>() is { } handler) { handler.PlaySource1Clip(0, 0); }
    }

    private void SetEffects(bool mute)
    {
        SoundsHandler.ismutesound = mute;
        foreach (var s in new[] { AudioSource1, AudioSource2 }) { if (!Gone(s)) { s.Enabled = !mute; } }
        foreach (var s in new[] { AudioSource1, AudioSource2 }) { if (!Gone(s)) { s.Mute = mute; } }
    }

    private void PlayClip(AudioSource? source, List<AudioClip> clips, int index, float delay)
    {
        // An index outside the list is ignored: with 3 clips only 0 to 2 play, and otherwise the
        // source keeps its current clip.
        if (SoundsHandler.ismutesound || Gone(source) || index < 0 || index >= clips.Count) { return; }
        source.Clip = clips[index];
        source.PlayDelayed(delay);
    }
}
