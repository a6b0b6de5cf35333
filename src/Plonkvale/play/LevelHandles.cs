using System.Numerics;
using Plonkvale.Platform.Host;
using Plonkvale.Platform;

namespace Plonkvale.Play;

/// <summary>The parts of a loaded level the player watches: its flow controller, slingshot, result panels and star record.</summary>
public sealed class LevelHandles(Engine engine, SlingShot sling, GameObject panel, BonusManager? bonus)
{
    public static LevelHandles Find(Engine engine, string scene)
    {
        // The level flow switches the slingshot off while a ball travels to it: look at every object.
        var flow = engine.AllObjects.Select(o => o.GetComponent<GameManager>()).FirstOrDefault(g => g is not null)
            ?? throw new InvalidOperationException($"Scene '{scene}' has no level flow (GameManager): it is not a level.");
        var sling = flow.slingShot ?? throw new InvalidOperationException($"The level flow of scene '{scene}' has no slingshot.");
        var panel = flow.gameOverPanel ?? throw new InvalidOperationException($"The level flow of scene '{scene}' has no result panel.");
        var bonus = engine.AllObjects.Select(o => o.GetComponent<BonusManager>()).FirstOrDefault(b => b is not null);
        return new LevelHandles(engine, sling, panel, bonus);
    }

    /// <summary>The level is a bonus level, ended by its clock.</summary>
    public bool IsBonus => bonus is not null;

    /// <summary>The bonus level's clock has run out and its result shows.</summary>
    public bool TimedOut => bonus?.bonusPanel is { ActiveInHierarchy: true };

    /// <summary>The result panel shows: won, lost or timed out.</summary>
    public bool IsOver => panel.ActiveInHierarchy || TimedOut;

    /// <summary>A ball waits on the slingshot for the player's drag.</summary>
    public bool BallWaits => engine.Run().GameManager.gameState == GameState.Playing && sling.Enabled && sling.slingShootState == SlingshotState.Idle;

    /// <summary>Where the drag starts: on the waiting ball, so it also works where a press must hit the ball.</summary>
    public Vector2 PressPoint
    {
        get
        {
            var at = sling.birdToThrow is { } ball && !GameObject.Gone(ball) ? ball.Transform.Position : sling.Transform.Position;
            return new Vector2(at.X, at.Y);
        }
    }

    /// <summary>Every throw is made and a ball waits for one more that is not coming (a bonus level waits for its clock instead).</summary>
    public bool WaitsInVain(ThrowDriver driver) => driver.Finished && BallWaits && !IsBonus;

    /// <summary>How the level stands now, as a play's result: won (a bonus level's time-out counts as won), lost, stars and counters.</summary>
    public LevelResult Result(string scene)
    {
        var run = engine.Run();
        var global = run.Global;
        var won = TimedOut || (IsOver && global.count >= global.target && !run.GameManager.balloonPopped);
        return new LevelResult(scene, won, IsOver && !won, StoredStars, global.count, global.target, global.birdCount,
            run.GameManager.gameState.ToString(), Math.Round(engine.Time.TimeExact, 2))
        {
            Rubies = IsBonus ? global.rubiesHit : null,
        };
    }

    public int StoredStars => engine.Services.Store.GetInt(Progress.StarKey(engine.Run().Global.world, engine.Run().Global.currentLevel));
}
