namespace Plonkvale;

/// <summary>The ball's physics constants, in world units.</summary>
public static class GameVariables
{
    /// <summary>Squared speed at or below which a thrown ball counts as at rest.</summary>
    public const float MinVelocity = 0.09f;
    public const float BirdColliderRadiusNormal = 0.86f;
    public const float BirdColliderRadiusBig = 4.5f;
    public const float BirdColliderRadiusZero = 0f;
}
