using Plonkvale.Platform;

namespace Plonkvale.Tests.Scenes;

/// <summary>Asks for another scene in its first frame and notes what the engine looked like right after asking.</summary>
public sealed class ProbeLoader : Component
{
    public string next = "";

    public string? SceneRightAfterAsking { get; private set; }

    protected override void OnFrame()
    {
        if (SceneRightAfterAsking is not null) { return; }
        Engine.LoadScene(next);
        SceneRightAfterAsking = Engine.ActiveSceneName;
    }
}
