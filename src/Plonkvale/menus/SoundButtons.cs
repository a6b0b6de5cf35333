using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The sound-on and sound-off buttons every menu carries: the one for the current switch shows,
/// and a switch that was never stored starts on.
/// </summary>
internal static class SoundButtons
{
    public static void Show(Engine engine, GameObject? sound, GameObject? mute)
    {
        var store = engine.Services.Store;
        if (!store.HasKey(Progress.SoundKey)) { store.SetInt(Progress.SoundKey, 1); }
        Display(sound, mute, Progress.SoundOn(store));
    }

    /// <summary>Turns sound on or off; the click is heard only when sound was on before the press.</summary>
    public static void Switch(Engine engine, GameObject? sound, GameObject? mute, bool on)
    {
        Sounds.Click(engine);
        Display(sound, mute, on);
        engine.Services.Store.SetInt(Progress.SoundKey, on ? 1 : 0);
    }

    private static void Display(GameObject? sound, GameObject? mute, bool on)
    {
        MenuScenes.Show(sound, on);
        MenuScenes.Show(mute, !on);
    }
}
