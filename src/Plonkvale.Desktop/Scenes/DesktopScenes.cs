using Plonkvale.Platform;
using Plonkvale.Platform.Scene;

namespace Plonkvale.Desktop.Scenes;

/// <summary>The game's scene files, and the desktop's own check scenes for names no file has.</summary>
public sealed class DesktopScenes(ContentSceneSource files, CodeScenes checks) : ISceneSource
{
    public IScenePlan Prepare(string sceneName) =>
        checks.Has(sceneName) && !files.SceneNames.Contains(sceneName) ? checks.Prepare(sceneName) : files.Prepare(sceneName);

    public bool Exists(string sceneName) => files.Exists(sceneName) || checks.Has(sceneName);
}
