using Microsoft.Xna.Framework.Audio;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Audio;

/// <summary>One playing of a clip on the device.</summary>
public sealed class DeviceVoice : IAudioVoice, IDisposable
{
    private readonly SoundEffectInstance _instance;
    private bool _stopped;

    public DeviceVoice(SoundEffectInstance instance, float volume, float pitch, bool loop)
    {
        _instance = instance;
        _instance.IsLooped = loop;
        SetVolume(volume);
        SetPitch(pitch);
        _instance.Play();
    }

    /// <summary>Playing, or held by a paused output (it goes on when the output resumes).</summary>
    public bool IsPlaying => !_stopped && _instance.State != SoundState.Stopped;

    internal bool Finished => _stopped || _instance.State == SoundState.Stopped;

    /// <summary>The device plays at most full volume: louder asks are clamped.</summary>
    public static float DeviceVolume(float volume) => Math.Clamp(volume, 0f, 1f);

    /// <summary>A pitch factor (2 is an octave up) as the device's octave range of -1 to 1.</summary>
    public static float DevicePitch(float pitch) => pitch <= 0 ? -1f : Math.Clamp(MathF.Log2(pitch), -1f, 1f);

    public void SetVolume(float volume) => _instance.Volume = DeviceVolume(volume);

    public void SetPitch(float pitch) => _instance.Pitch = DevicePitch(pitch);

    public void SetPaused(bool paused)
    {
        if (_stopped) { return; }
        if (paused && _instance.State == SoundState.Playing) { _instance.Pause(); }
        else if (!paused && _instance.State == SoundState.Paused) { _instance.Resume(); }
    }

    public void Stop()
    {
        _stopped = true;
        _instance.Stop();
    }

    public void Dispose() => _instance.Dispose();
}
