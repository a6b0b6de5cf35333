using Plonkvale.Platform.Content;

namespace Plonkvale.Platform.Scene;

/// <summary>
/// Scenes from the content folder: content/scenes/NAME.json, using prefabs from content/prefabs.
/// The format is described in content/scenes/README.md.
/// </summary>
public sealed class ContentSceneSource(ContentCatalog catalog) : ISceneSource
{
    public ContentCatalog Catalog => catalog;

    /// <summary>The names of all scene files, sub-folders joined by "/".</summary>
    public IEnumerable<string> SceneNames =>
        Directory.Exists(catalog.ScenesFolder)
            ? Directory.EnumerateFiles(catalog.ScenesFolder, "*.json", SearchOption.AllDirectories)
                .Select(f => Path.ChangeExtension(Path.GetRelativePath(catalog.ScenesFolder, f), null).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    public IScenePlan Prepare(string sceneName) => ScenePlanner.Plan(catalog, sceneName);

    public bool Exists(string sceneName) =>
        ContentNames.IsValid(sceneName) && File.Exists(Path.Combine(catalog.ScenesFolder, sceneName + ".json"));
}
