using System.Numerics;

namespace Plonkvale.Platform.Host;

/// <summary>The parts of a loaded level the player watches: its slingshot, its result panel and its star record.</summary>
internal sealed class LevelHandles(HeadlessHost host, SlingShot sling, GameObject panel)
{
    public static LevelHandles Find(HeadlessHost host, string scene)
    {
        // The level flow switches the slingshot off while a ball travels to it: look at every object.
        var sling = host.Engine.AllObjects.Select(o => o.GetComponent<SlingShot>()).FirstOrDefault(s => s is not null)
            ?? throw new InvalidOperationException($"Scene '{scene}' has no slingshot: it is not a level.");
        var panel = ObjectPaths.Find(host.Engine, "Canvas/gameOverPanel")
            ?? throw new InvalidOperationException($"Scene '{scene}' has no result panel 'Canvas/gameOverPanel'.");
        return new LevelHandles(host, sling, panel);
    }

    /// <summary>The result panel shows: won or lost.</summary>
    public bool IsOver => panel.ActiveInHierarchy;

    /// <summary>A ball waits on the slingshot for the player's drag.</summary>
    public bool BallWaits => GameManager.gameState == GameState.Playing && sling.Enabled && sling.slingShootState == SlingshotState.Idle;

    /// <summary>Where the drag starts: on the slingshot, clear of the buttons.</summary>
    public Vector2 PressPoint => new(sling.Transform.Position.X, sling.Transform.Position.Y + 3);

    public int StoredStars => host.Engine.Services.Store.GetInt(Progress.StarKey(Global.world, Global.currentLevel));
}
