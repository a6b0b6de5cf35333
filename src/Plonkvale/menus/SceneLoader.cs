using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The loader overlay through which menus change scene.</summary>
public sealed class SceneLoader : Component
{
    public static SceneLoader? Instance;

    public void LoadAScene(string name) => Engine.LoadScene(name);
}
