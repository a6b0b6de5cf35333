using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>How the menus change scene and find their objects, shown or hidden.</summary>
internal static class MenuScenes
{
    /// <summary>Every live object of the scene by name, hidden ones included; the first of a name wins.</summary>
    public static Dictionary<string, GameObject> ByName(Engine engine)
    {
        var index = new Dictionary<string, GameObject>();
        foreach (var o in engine.AllObjects)
        {
            if (!o.IsDestroyed) { index.TryAdd(o.Name, o); }
        }
        return index;
    }

    /// <summary>Turns sound on or off from a menu's sound buttons; the click is heard only when sound was on before.</summary>
    public static void SwitchSound(Engine engine, GameObject? sound, GameObject? mute, bool on)
    {
        Sounds.Click(engine);
        SoundButtons.Set(engine, sound, mute, on);
    }

    public static void SetText(UIText? text, string value)
    {
        if (!Component.Gone(text)) { text!.Text = value; }
    }
}
