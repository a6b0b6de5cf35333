using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The pair of sound buttons: the "on" button shows while the switch reads 1, the "off" button otherwise.</summary>
public static class SoundButtons
{
    /// <summary>Shows the pair as the switch reads; a missing switch is turned on.</summary>
    public static void Show(Engine engine, GameObject? on, GameObject? off)
    {
        var store = engine.Services.Store;
        SoundSwitch.TurnOnIfMissing(store);
        Toggle(on, off, SoundSwitch.IsOn(store));
    }

    /// <summary>Stores the switch and shows the pair to match.</summary>
    public static void Set(Engine engine, GameObject? on, GameObject? off, bool soundOn)
    {
        Toggle(on, off, soundOn);
        SoundSwitch.Set(engine.Services.Store, soundOn);
    }

    private static void Toggle(GameObject? on, GameObject? off, bool soundOn)
    {
        Shown.Set(on, soundOn);
        Shown.Set(off, !soundOn);
    }
}
