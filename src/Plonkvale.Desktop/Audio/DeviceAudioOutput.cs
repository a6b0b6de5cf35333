using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;
using Plonkvale.Platform;
using Plonkvale.Platform.Audio;

namespace Plonkvale.Desktop.Audio;

/// <summary>
/// Plays the game's own mix (<see cref="Mixer"/>) on the sound device as one mono stream
/// (<see cref="DeviceStream"/>), opened on a worker thread as the window opens (<see cref="Open"/>;
/// else with the first sound, which waits for an opening under way), since opening it takes a
/// frame's worth of time. When the machine has no sound device
/// (opening the stream fails) the output turns silent for good, with one warning, and the game
/// goes on.
/// </summary>
public sealed class DeviceAudioOutput : IAudioOutput, IAudioBuses, IDisposable
{
    private readonly ILogger _log;
    private readonly MixerAudioOutput _mix;
    private readonly Lock _gate = new();
    private DeviceStream? _stream;
    private bool _opened;
    private Task? _opening;
    private bool _paused;

    public DeviceAudioOutput(ILogger log)
    {
        _log = log;
        _mix = new MixerAudioOutput(new Mixer(), log, OggDecoder.Decode);
    }

    /// <summary>True once the device has failed and nothing plays any more.</summary>
    public bool Silent { get; private set; }

    public Mixer Mixer => _mix.Mixer;

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Silent || !EnsureStream()) { return null; }
        return _mix.Play(clip, volume, pitch, loop);
    }

    /// <summary>Starts opening the device's stream on a worker thread, so that neither the first frame nor the first sound waits for it.</summary>
    public void Open() => _opening ??= Task.Run(EnsureStream);

    public float GetVolume(AudioBus bus) => _mix.GetVolume(bus);

    public void SetVolume(AudioBus bus, float volume) => _mix.SetVolume(bus, volume);

    /// <summary>Holds the stream where it is (the window went away), or lets it go on from there.</summary>
    public void SetPaused(bool paused)
    {
        try
        {
            lock (_gate)
            {
                _paused = paused;
                _stream?.SetPaused(paused);
            }
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            Fail("The sound device failed", e);
        }
    }

    public void Dispose()
    {
        // An opening still to come opens nothing once the output is gone.
        lock (_gate)
        {
            _opened = true;
            _stream?.Dispose();
            _stream = null;
        }
    }

    /// <summary>Failures of the device or of its native library rather than of one file.</summary>
    internal static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException
            or EntryPointNotFoundException or InstancePlayLimitException;

    private bool EnsureStream()
    {
        lock (_gate)
        {
            if (_opened) { return _stream is not null; }
            _opened = true;
            try
            {
                _stream = new DeviceStream(Mixer, _log);
                if (_paused) { _stream.SetPaused(true); }
                return true;
            }
            catch (Exception e) when (IsDeviceFailure(e))
            {
                Fail("No sound device", e);
                return false;
            }
        }
    }

    private void Fail(string what, Exception e)
    {
        Silent = true;
        _log.LogWarning("{What} ({Reason}); the game goes on without sound", what, e.Message);
    }
}
