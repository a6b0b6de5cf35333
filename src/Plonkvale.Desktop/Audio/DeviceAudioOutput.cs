using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device. Each clip's WAV is loaded the first time it plays and kept;
/// each playing is its own instance. When the machine has no sound device (the first use fails)
/// the output turns silent for good, with one warning, and the game goes on.
/// </summary>
public sealed class DeviceAudioOutput(string contentFolder, ILogger log) : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, SoundEffect?> _effects = new();
    private readonly List<DeviceVoice> _voices = new();
    private bool _paused;

    /// <summary>True once the device has failed and nothing plays any more.</summary>
    public bool Silent { get; private set; }

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Silent || clip.Path is null) { return null; }
        try
        {
            if (Effect(clip.Path) is not { } effect) { return null; }
            _voices.RemoveAll(v => v.Finished);
            var voice = new DeviceVoice(effect.CreateInstance(), volume, pitch, loop);
            if (_paused) { voice.SetPaused(true); }
            _voices.Add(voice);
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            return null;
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            Silent = true;
            log.LogWarning("No sound device ({Reason}); the game goes on without sound", e.Message);
            return null;
        }
    }

    /// <summary>Pauses every voice where it is, and starts new ones paused, until resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused) { return; }
        _paused = paused;
        _voices.RemoveAll(v => v.Finished);
        try
        {
            foreach (var v in _voices) { v.SetPaused(paused); }
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            Silent = true;
            log.LogWarning("The sound device failed ({Reason}); the game goes on without sound", e.Message);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices) { v.Dispose(); }
        foreach (var e in _effects.Values) { e?.Dispose(); }
    }

    /// <summary>Failures of the device or of its native library rather than of one file.</summary>
    internal static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException or EntryPointNotFoundException;

    private SoundEffect? Effect(string path)
    {
        if (_effects.TryGetValue(path, out var known)) { return known; }
        var file = Path.IsPathRooted(path) ? path : Path.Combine(contentFolder, path);
        SoundEffect? effect = null;
        try
        {
            using var stream = File.OpenRead(file);
            effect = SoundEffect.FromStream(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or FormatException or NotSupportedException)
        {
            log.LogWarning("Sound {File} cannot be played: {Reason}", file, e.Message);
        }
        _effects[path] = effect;
        return effect;
    }
}
