namespace Plonkvale.Platform;

/// <summary>
/// Remembers every clip that was started: its volume and pitch at the start, and, when the
/// recorder has a clock, when it started, every later volume change and when it was stopped.
/// For tests and the sound benchmark.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput, IAudioBuses
{
    private readonly List<Played> _played = new();
    private readonly float[] _busVolumes = [1, 1];

    /// <summary>The time each event is stamped with (the headless host sets the engine's unscaled clock).</summary>
    public Func<double>? Clock { get; set; }

    public IReadOnlyList<Played> PlayedClips => _played;

    public IEnumerable<string> Names => _played.Select(p => p.Clip.Name);

    public int Count(string clipName) => _played.Count(p => p.Clip.Name == clipName);

    public void Clear() => _played.Clear();

    /// <summary>The bus volumes last set (1 until set).</summary>
    public float GetVolume(AudioBus bus) => _busVolumes[(int)bus];

    public void SetVolume(AudioBus bus, float volume) => _busVolumes[(int)bus] = volume;

    /// <summary>The output is paused (the window is away).</summary>
    public bool Paused { get; private set; }

    public void SetPaused(bool paused) => Paused = paused;

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var p = new Played(clip, volume, pitch, loop, Clock);
        _played.Add(p);
        return p;
    }

    public sealed class Played(AudioClip clip, float volume, float pitch, bool loop, Func<double>? clock = null) : IAudioVoice
    {
        private readonly List<(double At, float Volume)> _changes = new();

        public AudioClip Clip { get; } = clip;
        public float StartVolume { get; } = volume;
        public float Volume { get; private set; } = volume;
        public float Pitch { get; private set; } = pitch;
        public bool Loop { get; } = loop;
        public bool Stopped { get; private set; }
        public bool IsPlaying => !Stopped;
        public double StartedAt { get; } = clock?.Invoke() ?? 0;

        /// <summary>When it was stopped; infinity while it was not.</summary>
        public double StoppedAt { get; private set; } = double.PositiveInfinity;

        /// <summary>Volume changes after the start, in order.</summary>
        public IReadOnlyList<(double At, float Volume)> VolumeChanges => _changes;

        public void SetVolume(float volume)
        {
            Volume = volume;
            _changes.Add((clock?.Invoke() ?? 0, volume));
        }

        public void SetPitch(float pitch) => Pitch = pitch;

        public void Stop()
        {
            if (Stopped) { return; }
            Stopped = true;
            StoppedAt = clock?.Invoke() ?? 0;
        }
    }
}
