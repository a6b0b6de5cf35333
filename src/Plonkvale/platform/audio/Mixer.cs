namespace Plonkvale.Platform.Audio;

/// <summary>
/// The game's own mix: every playing clip is summed here into one mono stream, through two buses
/// (music, effects) and a master bus with a limiter. Volume changes glide over 5 ms and a stopped
/// clip fades (<see cref="MixRules.FadeSeconds"/>), so neither clicks. The desktop streams what it
/// renders to the sound device from a thread of its own; the sound benchmark renders the same way
/// offline. Starting, changing and stopping voices and rendering take one lock
/// (<see cref="Gate"/>), so the game's thread and the device's may use it at once.
/// </summary>
public sealed class Mixer
{
    public const int DefaultRate = 44100;
    private const double GlideSeconds = 0.005;

    private readonly List<MixVoice> _voices = new();
    private readonly float[] _busVolume = [1, 1];
    private readonly float[] _busGain = [1, 1];
    private readonly MasterLimiter? _limiter;
    private float[][] _buses = [[], []];

    public Mixer(int rate = DefaultRate, MixRules? rules = null)
    {
        Rate = rate;
        Rules = rules ?? MixRules.Game;
        Glide = (float)(1 / (GlideSeconds * rate));
        FadeSamples = (int)Math.Round(Rules.FadeSeconds * rate);
        _limiter = Rules.Limit ? new MasterLimiter(rate) : null;
    }

    public int Rate { get; }
    public MixRules Rules { get; }

    /// <summary>The lock every change of the mix and every render takes.</summary>
    public object Gate { get; } = new();

    /// <summary>The voices still sounding (fading ones included).</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>How far the master bus lags behind the voices, in samples (the limiter's look-ahead).</summary>
    public int Latency => _limiter?.Latency ?? 0;

    internal float Glide { get; }
    internal int FadeSamples { get; }

    public float GetVolume(AudioBus bus) => _busVolume[(int)bus];

    public void SetVolume(AudioBus bus, float volume)
    {
        lock (Gate) { _busVolume[(int)bus] = float.IsFinite(volume) ? Math.Clamp(volume, 0, 1) : 0; }
    }

    /// <summary>Starts a clip from its beginning. Volume is at most 1 and pitch 0.5 to 2 (an octave either way).</summary>
    public MixVoice Start(string name, ClipSamples clip, float volume, float pitch, bool loop, AudioBus bus)
    {
        lock (Gate) { return StartLocked(name, clip, volume, pitch, loop, bus); }
    }

    private MixVoice StartLocked(string name, ClipSamples clip, float volume, float pitch, bool loop, AudioBus bus)
    {
        var copies = _voices.Where(v => v.Name == name && v.IsPlaying).ToList();
        for (var i = 0; copies.Count - i >= Rules.CopyLimit; i++) { copies[i].Stop(); }
        var share = Rules.ShareCopies ? 1 / MathF.Sqrt(Math.Min(copies.Count, Rules.CopyLimit - 1) + 1) : 1;
        var voice = new MixVoice(this, name, clip, bus, loop, share, volume, pitch);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Renders the next samples of the master bus into <paramref name="output"/>; when
    /// <paramref name="sum"/> is given it receives the same samples before the limiter.
    /// </summary>
    public void Render(Span<float> output, Span<float> sum = default)
    {
        lock (Gate) { RenderLocked(output, sum); }
    }

    private void RenderLocked(Span<float> output, Span<float> sum)
    {
        var n = output.Length;
        if (_buses[0].Length < n) { _buses = [new float[n], new float[n]]; }
        var music = _buses[(int)AudioBus.Music].AsSpan(0, n);
        var effects = _buses[(int)AudioBus.Effects].AsSpan(0, n);
        music.Clear();
        effects.Clear();
        foreach (var v in _voices) { v.Render(v.Bus == AudioBus.Music ? music : effects); }
        _voices.RemoveAll(v => v.Done);
        for (var i = 0; i < n; i++)
        {
            output[i] = effects[i] * Step(AudioBus.Effects) + music[i] * Step(AudioBus.Music);
        }
        if (!sum.IsEmpty) { output.CopyTo(sum); }
        _limiter?.Process(output);
    }

    private float Step(AudioBus bus)
    {
        var b = (int)bus;
        return _busGain[b] = Towards(_busGain[b], _busVolume[b], Glide);
    }

    internal static float Towards(float from, float to, float step) =>
        from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);
}

/// <summary>One playing of a clip in the <see cref="Mixer"/>.</summary>
public sealed class MixVoice : IAudioVoice
{
    private readonly Mixer _mixer;
    private readonly ClipSamples _clip;
    private readonly float _share;
    private double _position;
    private double _step;
    private float _volume;
    private float _gain;
    private int _fadeLeft = -1;

    internal MixVoice(Mixer mixer, string name, ClipSamples clip, AudioBus bus, bool loop, float share, float volume, float pitch)
    {
        _mixer = mixer;
        _clip = clip;
        _share = share;
        Name = name;
        Bus = bus;
        Loop = loop;
        SetVolume(volume);
        SetPitch(pitch);
        _gain = Target;
    }

    public string Name { get; }
    public AudioBus Bus { get; }
    public bool Loop { get; }

    /// <summary>Finished: run out, or faded out after a stop.</summary>
    public bool Done { get; private set; }

    public bool IsPlaying => !Done && _fadeLeft < 0;

    private float Target => _volume * _share;

    public void SetVolume(float volume)
    {
        lock (_mixer.Gate) { _volume = float.IsFinite(volume) ? Math.Clamp(volume, 0, 1) : 0; }
    }

    public void SetPitch(float pitch)
    {
        lock (_mixer.Gate) { _step = (double)_clip.Rate / _mixer.Rate * (float.IsFinite(pitch) && pitch > 0 ? Math.Clamp(pitch, 0.5f, 2f) : 0.5f); }
    }

    /// <summary>Fades out over the mixer's fade time (at once when it has none).</summary>
    public void Stop()
    {
        lock (_mixer.Gate)
        {
            if (!IsPlaying) { return; }
            if (_mixer.FadeSamples == 0) { Done = true; }
            else { _fadeLeft = _mixer.FadeSamples; }
        }
    }

    internal void Render(Span<float> bus)
    {
        var a = _clip.Samples;
        var length = a.Length;
        for (var i = 0; i < bus.Length && !Done; i++)
        {
            if (_position >= length)
            {
                if (!Loop || length == 0) { Done = true; break; }
                _position %= length;
            }
            var at = (int)_position;
            var next = at + 1 < length ? a[at + 1] : Loop ? a[0] : 0f;
            var s = a[at] + (next - a[at]) * (float)(_position - at);
            _gain = Mixer.Towards(_gain, Target, _mixer.Glide);
            var g = _gain;
            if (_fadeLeft >= 0)
            {
                g *= (float)_fadeLeft / _mixer.FadeSamples;
                if (_fadeLeft-- == 0) { Done = true; }
            }
            bus[i] += s * g;
            _position += _step;
        }
    }
}
