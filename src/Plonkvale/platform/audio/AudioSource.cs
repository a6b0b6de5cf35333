namespace Plonkvale.Platform;

/// <summary>
/// A sound source on an object: a clip, its volume, pitch, loop and mute. Playing restarts the
/// clip from its beginning (the mixer fades the old playing out over a few milliseconds), except
/// that a source starts its clip at most once a frame: a second play in the same frame keeps the
/// first playing, at the louder of the two volumes, since two starts together would only add up.
/// A source counts as playing until its clip has run its length (scaled by pitch) or it is
/// stopped, whether or not a sound device exists, so game rules that ask "is the music playing?"
/// behave the same everywhere. Volume may go above 1 (impacts are loud); the mixer plays at most
/// full volume and pitch within an octave.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private double _endsAt = double.NegativeInfinity;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private double _startAt = double.NaN;
    private long _startedFrame = -1;
    private AudioClip? _startedClip;
    private float _startedVolume;
    private bool _ducked;

    /// <summary>How loud a looping source (the music) plays while an ad covers the game.</summary>
    public const float DuckedVolume = 0.25f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }

    public float Volume { get => _volume; set { _volume = Math.Max(0, value); _voice?.SetVolume(Effective); } }
    public float Pitch { get => _pitch; set { _pitch = value; _voice?.SetPitch(_pitch); } }
    public bool Mute { get => _mute; set { _mute = value; _voice?.SetVolume(Effective); } }

    public bool IsPlaying
    {
        get
        {
            if (!double.IsNaN(_startAt)) { return true; }
            if (Clip is null || double.IsNegativeInfinity(_endsAt)) { return false; }
            return Loop || Engine.Time.UnscaledTimeExact < _endsAt;
        }
    }

    private float Effective => _mute ? 0 : Loop && _ducked ? _volume * DuckedVolume : _volume;

    public void Play()
    {
        _startAt = double.NaN;
        if (Clip is null || !IsActiveAndEnabled) { StopVoice(); return; }
        var frame = Engine.Time.FrameCount;
        if (frame == _startedFrame && ReferenceEquals(Clip, _startedClip))
        {
            _startedVolume = Math.Max(_startedVolume, Effective);
            _voice?.SetVolume(_startedVolume);
            return;
        }
        StopVoice();
        (_startedFrame, _startedClip, _startedVolume) = (frame, Clip, Effective);
        _voice = Engine.Services.Audio.Play(Clip, Effective, _pitch, Loop);
        var pitch = MathF.Abs(_pitch) < 0.01f ? 0.01f : MathF.Abs(_pitch);
        _endsAt = Engine.Time.UnscaledTimeExact + Clip.Length / pitch;
    }

    /// <summary>Starts the clip after a delay in game seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (delay <= 0) { Play(); return; }
        StopVoice();
        _endsAt = double.NegativeInfinity;
        _startAt = Engine.Time.TimeExact + delay;
    }

    public void Stop()
    {
        _startAt = double.NaN;
        StopVoice();
        _endsAt = double.NegativeInfinity;
    }

    protected override void OnStart()
    {
        if (PlayOnStart) { Play(); }
    }

    protected override void OnFrame()
    {
        if (!double.IsNaN(_startAt) && Engine.Time.TimeExact >= _startAt) { Play(); }
        if (_ducked != Engine.MusicDucked)
        {
            _ducked = Engine.MusicDucked;
            _voice?.SetVolume(Effective);
        }
    }

    protected override void OnDisabled() => Stop();

    private void StopVoice()
    {
        _startedFrame = -1;
        _voice?.Stop();
        _voice = null;
    }
}
