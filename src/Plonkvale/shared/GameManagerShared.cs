using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>What the level flow (<see cref="Plonkvale.GameManager"/>) shares with the rest of the run.</summary>
public sealed class GameManagerShared
{
    /// <summary>Where the level flow stands; shared, because the ad code writes the video states.</summary>
    public GameState gameState;

    /// <summary>The level number text of the result panel, written by the bottles too.</summary>
    public UIText? LevelNumber2;

    /// <summary>A balloon popped before the level's result showed: the level is lost, whatever falls after.</summary>
    public bool balloonPopped;
}
