using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The level flow controller: one per level scene, running the level from its first frame to its result.</summary>
public sealed class GameManager : Component
{
    /// <summary>Where the level flow stands; shared, because the ad code writes the video states.</summary>
    public static GameState gameState;

    /// <summary>The level number text of the result panel, written by the bottles too.</summary>
    public static UIText? LevelNumber2;
}
