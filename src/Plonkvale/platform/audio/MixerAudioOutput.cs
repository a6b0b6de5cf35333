using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform.Audio;

/// <summary>
/// Sound sources playing into a <see cref="Mixer"/>: each play is a voice of the mix. Clips are
/// read from their WAV files (or, through <paramref name="decode"/>, other files: the packaged
/// game's Ogg Vorbis music) the first time they play and kept; a file that cannot be read is
/// reported once and stays silent.
/// </summary>
public sealed class MixerAudioOutput(Mixer mixer, ILogger log, Func<string, ClipSamples>? decode = null) : IAudioOutput, IAudioBuses
{
    private readonly Dictionary<string, ClipSamples?> _samples = new();

    public Mixer Mixer => mixer;

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop) =>
        Samples(clip) is { } samples ? mixer.Start(clip.Name, samples, volume, pitch, loop, AudioBuses.Of(clip.Name)) : null;

    public float GetVolume(AudioBus bus) => mixer.GetVolume(bus);

    public void SetVolume(AudioBus bus, float volume) => mixer.SetVolume(bus, volume);

    private ClipSamples? Samples(AudioClip clip)
    {
        if (clip.Path is not { } path) { return null; }
        if (_samples.TryGetValue(path, out var known)) { return known; }
        ClipSamples? samples = null;
        try
        {
            samples = decode is not null && !path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)
                ? decode(path)
                : ClipSamples.From(WavFile.Load(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.LogWarning("Sound {File} cannot be played: {Reason}", path, e.Message);
        }
        return _samples[path] = samples;
    }
}
