using System.Text.Json;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;

namespace Plonkvale.Desktop.Scenes;

/// <summary>Scenes for hearing (or recording) the sound device: one clip, or a whole level with its sound.</summary>
internal static class SoundCheckScene
{
    /// <summary>The level <see cref="BuildInLevel"/> opens: a tall structure that comes down loudly.</summary>
    public const string BusyLevel = "LEVEL5";

    /// <summary>Plays a clip as the scene starts.</summary>
    public static void Build(Engine engine, ContentCatalog catalog)
    {
        SceneKit.Camera(engine, 5, new Color(0.2f, 0.3f, 0.2f));
        SceneKit.Text(engine, "Sound check", System.Numerics.Vector2.Zero, 0.8f, Color.White);
        var source = engine.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = catalog.GetClip("LevClear");
        source.PlayOnStart = true;
    }

    /// <summary>
    /// Opens <see cref="BusyLevel"/> with the sound holder a player brings along from the menus
    /// (its sources as the holder prefab lists them), so the level plays its music and every
    /// impact; a level opened on its own has only the sounds of its own objects.
    /// </summary>
    public static void BuildInLevel(Engine engine, ContentCatalog catalog)
    {
        var holder = engine.CreateObject("AudioManager");
        holder.AddComponent<AudioManager>();
        using var prefab = JsonDocument.Parse(File.ReadAllText(Path.Combine(catalog.PrefabsFolder, "nav_sound_holder.json")));
        foreach (var c in prefab.RootElement.GetProperty("components").EnumerateArray())
        {
            if (c.GetProperty("type").GetString() != nameof(AudioSource)) { continue; }
            var source = holder.AddComponent<AudioSource>();
            source.Clip = catalog.GetClip(c.GetProperty("Clip").GetString() ?? "");
            source.Loop = c.TryGetProperty("Loop", out var loop) && loop.GetBoolean();
        }
        engine.LoadScene(BusyLevel);
    }
}
