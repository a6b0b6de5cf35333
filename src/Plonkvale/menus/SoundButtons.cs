using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The pair of sound buttons: the "on" button shows while the switch reads 1, the "off" button otherwise.</summary>
public static class SoundButtons
{
    /// <summary>Shows the pair as the switch reads; a missing switch is turned on.</summary>
    public static void Show(Engine engine, GameObject? on, GameObject? off)
    {
        var store = engine.Services.Store;
        if (!store.HasKey(Progress.SoundKey)) { store.SetInt(Progress.SoundKey, 1); }
        Toggle(on, off, Progress.SoundOn(store));
    }

    /// <summary>Stores the switch and shows the pair to match.</summary>
    public static void Set(Engine engine, GameObject? on, GameObject? off, bool soundOn)
    {
        Toggle(on, off, soundOn);
        engine.Services.Store.SetInt(Progress.SoundKey, soundOn ? 1 : 0);
    }

    private static void Toggle(GameObject? on, GameObject? off, bool soundOn)
    {
        on?.SetActive(soundOn);
        off?.SetActive(!soundOn);
    }
}
