using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A menu button that opens another menu scene through the loader overlay, with the click.</summary>
public sealed class MenuSceneLink : GameComponent
{
    public string sceneName = Scenes.WorldSelection;

    public void Open()
    {
        Sounds.Click(Engine);
        SceneLoader.Load(Engine, sceneName);
    }
}
