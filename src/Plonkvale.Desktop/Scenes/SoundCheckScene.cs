using Plonkvale.Platform;
using Plonkvale.Platform.Content;

namespace Plonkvale.Desktop.Scenes;

/// <summary>Plays a clip as the scene starts, for hearing (or recording) the sound device.</summary>
internal static class SoundCheckScene
{
    public static void Build(Engine engine, ContentCatalog catalog)
    {
        SceneKit.Camera(engine, 5, new Color(0.2f, 0.3f, 0.2f));
        SceneKit.Text(engine, "Sound check", System.Numerics.Vector2.Zero, 0.8f, Color.White);
        var source = engine.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = catalog.GetClip("LevClear");
        source.PlayOnStart = true;
    }
}
