using Plonkvale.Platform;

namespace Plonkvale.Desktop.Scenes;

/// <summary>Scenes built in code by the desktop itself: the look-at demo, the text gallery, a sound check.</summary>
public sealed class CodeScenes(string contentFolder) : ISceneSource
{
    private readonly Dictionary<string, Action<Engine>> _scenes = new(StringComparer.Ordinal)
    {
        ["Demo"] = DemoScene.Build,
        ["TextGallery"] = TextGalleryScene.Build,
        ["SoundCheck"] = e => SoundCheckScene.Build(e, contentFolder),
    };

    public IEnumerable<string> Names => _scenes.Keys;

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
