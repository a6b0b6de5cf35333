using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform;

/// <summary>
/// Screens the platform draws over whatever scene runs (the house ads, the share sheet): a scene
/// file whose root is persistent, built over the running scene the first time it is needed and
/// kept for the whole run.
/// </summary>
public static class OverlayScene
{
    /// <summary>The overlay's component, building its scene first when it is not there; null (and one warning) when the scene cannot be built.</summary>
    public static T? Get<T>(Engine engine, string sceneName) where T : Component
    {
        if (Existing<T>(engine) is { } found) { return found; }
        try
        {
            var plan = (engine.Services.Scenes ?? throw new SceneLoadException("no scene source")).Prepare(sceneName);
            using (engine.BeginBatch()) { plan.Build(engine); }
        }
        catch (SceneLoadException e)
        {
            engine.Log.LogWarning("The overlay '{Scene}' cannot be built: {Reason}", sceneName, e.Message);
            return null;
        }
        return Existing<T>(engine);
    }

    private static T? Existing<T>(Engine engine) where T : Component =>
        engine.AllObjects.Select(o => o.GetComponent<T>()).FirstOrDefault(c => !Component.Gone(c));
}
