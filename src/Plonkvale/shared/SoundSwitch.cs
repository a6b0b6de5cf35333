using Plonkvale.Platform.Store;

namespace Plonkvale;

/// <summary>
/// The sound switch, the one owner of its rule: the integer under "SOUND", 1 meaning on; a
/// switch not stored yet (a fresh install) is turned on the first time a screen asks.
/// </summary>
public static class SoundSwitch
{
    public const string Key = "SOUND";

    public static bool IsOn(IProgressStore store) => store.GetInt(Key) == 1;

    /// <summary>Stores 1 when the switch is missing; true when it was.</summary>
    public static bool TurnOnIfMissing(IProgressStore store)
    {
        if (store.HasKey(Key)) { return false; }
        store.SetInt(Key, 1);
        return true;
    }

    public static void Set(IProgressStore store, bool on) => store.SetInt(Key, on ? 1 : 0);
}
