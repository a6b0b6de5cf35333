namespace Plonkvale.Platform;

/// <summary>
/// Where sound sources play: the desktop's sound device, silence (no device), or a recorder for
/// tests. A voice is one playing of a clip; the source updates its volume, pitch and loop.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; returns a handle, or null when nothing can play.</summary>
    IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Holds every voice where it is (the window went away) or lets them go on.</summary>
    void SetPaused(bool paused) { }
}

public interface IAudioVoice
{
    bool IsPlaying { get; }
    void SetVolume(float volume);
    void SetPitch(float pitch);
    void Stop();
}

/// <summary>Plays nothing; a source on it still reports playing for the clip's length.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public static readonly SilentAudioOutput Instance = new();

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop) => null;
}
