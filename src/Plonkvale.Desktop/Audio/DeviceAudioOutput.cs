using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;
using Plonkvale.Platform;
using Plonkvale.Platform.Audio;

namespace Plonkvale.Desktop.Audio;

/// <summary>
/// Plays the game's own mix (<see cref="Mixer"/>) on the sound device as one mono stream: the
/// device asks for more between frames, on the main thread, and gets a few short blocks ahead
/// (about 46 ms). When the machine has no sound device (opening the stream fails) the output
/// turns silent for good, with one warning, and the game goes on.
/// </summary>
public sealed class DeviceAudioOutput : IAudioOutput, IAudioBuses, IDisposable
{
    private const int BlockFrames = 512;
    private const int BlocksAhead = 4;

    private readonly ILogger _log;
    private readonly MixerAudioOutput _mix;
    private readonly float[] _block = new float[BlockFrames];
    private readonly byte[] _bytes = new byte[BlockFrames * 2];
    private DynamicSoundEffectInstance? _stream;
    private bool _started;

    public DeviceAudioOutput(ILogger log)
    {
        _log = log;
        _mix = new MixerAudioOutput(new Mixer(), log);
    }

    /// <summary>True once the device has failed and nothing plays any more.</summary>
    public bool Silent { get; private set; }

    public Mixer Mixer => _mix.Mixer;

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Silent || !EnsureStream()) { return null; }
        return _mix.Play(clip, volume, pitch, loop);
    }

    public float GetVolume(AudioBus bus) => _mix.GetVolume(bus);

    public void SetVolume(AudioBus bus, float volume) => _mix.SetVolume(bus, volume);

    /// <summary>Holds the stream where it is (the window went away), or lets it go on from there.</summary>
    public void SetPaused(bool paused)
    {
        try
        {
            if (paused && _stream is { State: SoundState.Playing } playing) { playing.Pause(); }
            else if (!paused && _stream is { State: SoundState.Paused } held) { held.Resume(); }
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            Silent = true;
            _log.LogWarning("The sound device failed ({Reason}); the game goes on without sound", e.Message);
        }
    }

    public void Dispose() => _stream?.Dispose();

    /// <summary>Failures of the device or of its native library rather than of one file.</summary>
    internal static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException or EntryPointNotFoundException;

    private bool EnsureStream()
    {
        if (_started) { return _stream is not null; }
        _started = true;
        try
        {
            var stream = new DynamicSoundEffectInstance(Mixer.Rate, AudioChannels.Mono);
            stream.BufferNeeded += (_, _) => Feed();
            _stream = stream;
            Feed();
            stream.Play();
            return true;
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            Silent = true;
            _stream = null;
            _log.LogWarning("No sound device ({Reason}); the game goes on without sound", e.Message);
            return false;
        }
    }

    /// <summary>Renders blocks of the mix until the device holds enough to play.</summary>
    private void Feed()
    {
        if (_stream is not { } stream) { return; }
        while (stream.PendingBufferCount < BlocksAhead)
        {
            Mixer.Render(_block);
            for (var i = 0; i < BlockFrames; i++)
            {
                var s = (short)Math.Round(Math.Clamp(_block[i], -1f, 1f) * short.MaxValue);
                _bytes[2 * i] = (byte)s;
                _bytes[2 * i + 1] = (byte)(s >> 8);
            }
            stream.SubmitBuffer(_bytes);
        }
    }
}
