using Plonkvale.Platform;
using Plonkvale.Platform.Content;

namespace Plonkvale.Desktop.Scenes;

/// <summary>
/// Scenes built in code by the desktop itself, for looking at what the renderer and the sound
/// device do: every kind of drawing, the text of every language, a clip played at the start, a
/// level heard with the sound holder, a crowd of sprites and texts for the frame benchmark.
/// </summary>
public sealed class CodeScenes(ContentCatalog catalog) : ISceneSource
{
    private readonly Dictionary<string, Action<Engine>> _scenes = new(StringComparer.Ordinal)
    {
        ["DrawingCheck"] = e => DrawingCheckScene.Build(e, catalog),
        ["TextGallery"] = TextGalleryScene.Build,
        ["SoundCheck"] = e => SoundCheckScene.Build(e, catalog),
        ["SoundCheckLevel"] = e => SoundCheckScene.BuildInLevel(e, catalog),
        ["Crowd"] = e => CrowdScene.Build(e, catalog),
    };

    public bool Has(string name) => _scenes.ContainsKey(name);

    public IScenePlan Prepare(string sceneName) =>
        _scenes.TryGetValue(sceneName, out var build)
            ? new Plan(build)
            : throw new SceneLoadException($"There is no scene named '{sceneName}'.");

    private sealed class Plan(Action<Engine> build) : IScenePlan
    {
        public void Build(Engine engine) => build(engine);
    }
}
