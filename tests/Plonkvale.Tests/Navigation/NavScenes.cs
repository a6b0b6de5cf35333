using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Scene;

namespace Plonkvale.Tests.Navigation;

/// <summary>
/// Scenes for the navigation tests: the real content's scenes and prefabs, plus a test level
/// written here; any other name builds an empty scene, so every requested name "loads" and is
/// recorded, whether or not the game has that scene yet.
/// </summary>
internal sealed class NavScenes : ISceneSource, IDisposable
{
    private readonly ContentSceneSource _content;

    public NavScenes(string levelJson)
    {
        var real = ContentCatalog.Locate();
        Root = Path.Combine(Path.GetTempPath(), "plonkvale-nav-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        foreach (var folder in new[] { "prefabs", "sprites", "sounds", "fonts" })
        {
            Directory.CreateSymbolicLink(Path.Combine(Root, folder), Path.Combine(real.Root, folder));
        }
        File.Copy(Path.Combine(real.ScenesFolder, "Splashscreen.json"), Path.Combine(Root, "scenes", "Splashscreen.json"));
        File.WriteAllText(Path.Combine(Root, "scenes", TestLevel + ".json"), levelJson);
        Catalog = new ContentCatalog(Root);
        _content = new ContentSceneSource(Catalog);
    }

    public const string TestLevel = "LEVEL1";

    public string Root { get; }
    public ContentCatalog Catalog { get; }
    public List<string> Loaded { get; } = new();

    public IScenePlan Prepare(string sceneName)
    {
        Loaded.Add(sceneName);
        return File.Exists(Path.Combine(Root, "scenes", sceneName + ".json")) ? _content.Prepare(sceneName) : new EmptyScene();
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }

    private sealed class EmptyScene : IScenePlan
    {
        public void Build(Platform.Engine engine) => engine.CreateObject("Empty");
    }
}
