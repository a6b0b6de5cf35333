namespace Plonkvale;

/// <summary>Where the level flow stands. The two video states keep their historical spelling: scenes and ad code use it.</summary>
public enum GameState
{
    Start = 0,
    BirdMovingToSlingshot = 1,
    Playing = 2,
    Won = 3,
    Lost = 4,
    RewardedBall = 5,
    Rewared_Video_Started = 6,
    Rewared_Video_InCompleted = 7,
}
