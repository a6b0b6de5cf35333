using Plonkvale.Platform;

namespace Plonkvale.Tests.Level;

/// <summary>
/// Scene loads of a level built in code are only written down: a level test ends where the level
/// would be left. Which scenes exist is the real content's answer, so a level knows whether it
/// has a next one.
/// </summary>
internal sealed class RecordedScenes(List<string>? into = null) : ISceneSource
{
    private static readonly string Folder = Platform.Content.ContentCatalog.Locate().ScenesFolder;

    public bool Exists(string sceneName) => File.Exists(Path.Combine(Folder, sceneName + ".json"));

    public IScenePlan Prepare(string sceneName)
    {
        into?.Add(sceneName);
        return new Nothing();
    }

    private sealed class Nothing : IScenePlan
    {
        public void Build(Platform.Engine engine) { }
    }
}
