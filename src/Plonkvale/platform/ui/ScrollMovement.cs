namespace Plonkvale.Platform;

/// <summary>How far a scroll view's content may move.</summary>
public enum ScrollMovement
{
    /// <summary>Anywhere.</summary>
    Unrestricted,

    /// <summary>Never so far that the view shows past the content's edges.</summary>
    Clamped,
}
