namespace Plonkvale.Tests.Level.Blocks;

/// <summary>A test's own level, weightless unless asked (bodies fly straight), on a run of its own.</summary>
public abstract class BlockScene
{
    private protected BlockScene(bool gravity = false) => W = new BlockWorld(gravity);

    private protected BlockWorld W { get; }

    /// <summary>The run's values, by the names the components use.</summary>
    private protected Global Global => W.Global;

    private protected GameManagerShared GameManager => W.Run.GameManager;
}
