namespace Plonkvale.Platform;

/// <summary>Where a text block sits relative to its position: which corner, edge middle or centre.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
