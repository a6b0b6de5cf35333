namespace Plonkvale.Platform;

/// <summary>The two groups of sound the mix turns up and down together.</summary>
public enum AudioBus
{
    Effects,
    Music,
}

/// <summary>Which bus a clip plays on: the music tracks are the clips whose name ends in "music".</summary>
public static class AudioBuses
{
    public static AudioBus Of(string clipName) =>
        clipName.EndsWith("music", StringComparison.OrdinalIgnoreCase) ? AudioBus.Music : AudioBus.Effects;
}

/// <summary>
/// An output whose buses can be turned down (a settings panel's music and effects volumes, the
/// music ducking under an ad). Volumes are 0 to 1 and change smoothly, without a click.
/// </summary>
public interface IAudioBuses
{
    float GetVolume(AudioBus bus);
    void SetVolume(AudioBus bus, float volume);
}
