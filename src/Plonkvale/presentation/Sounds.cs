using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The one rule every sound of the game follows: it plays only while the sound switch reads 1.</summary>
public static class Sounds
{
    public static bool On(Engine engine) => SoundSwitch.IsOn(engine.Services.Store);

    /// <summary>Restarts one of the sound holder's sources when the switch is on and the holder exists.</summary>
    public static void Play(Engine engine, Func<AudioManager, AudioSource?> source)
    {
        if (!On(engine) || engine.The<AudioManager>() is not { } holder) { return; }
        source(holder)?.Play();
    }

    /// <summary>The click every button handler starts with.</summary>
    public static void Click(Engine engine) => Play(engine, static h => h.ClickSound);
}
