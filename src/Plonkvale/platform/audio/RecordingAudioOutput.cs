namespace Plonkvale.Platform;

/// <summary>Remembers every clip that was started, with its volume and pitch at the start. For tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<Played> _played = new();

    public IReadOnlyList<Played> PlayedClips => _played;

    public IEnumerable<string> Names => _played.Select(p => p.Clip.Name);

    public int Count(string clipName) => _played.Count(p => p.Clip.Name == clipName);

    public void Clear() => _played.Clear();

    /// <summary>The output is paused (the window is away).</summary>
    public bool Paused { get; private set; }

    public void SetPaused(bool paused) => Paused = paused;

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var p = new Played(clip, volume, pitch, loop);
        _played.Add(p);
        return p;
    }

    public sealed class Played(AudioClip clip, float volume, float pitch, bool loop) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; private set; } = volume;
        public float Pitch { get; private set; } = pitch;
        public bool Loop { get; } = loop;
        public bool Stopped { get; private set; }
        public bool IsPlaying => !Stopped;
        public void SetVolume(float volume) => Volume = volume;
        public void SetPitch(float pitch) => Pitch = pitch;
        public void Stop() => Stopped = true;
    }
}
