namespace Plonkvale.Platform;

/// <summary>The sizes of banner the game asks for.</summary>
public enum BannerSize
{
    /// <summary>The full width of the screen, a strip at the bottom.</summary>
    SmartBanner,

    /// <summary>The medium rectangle of the result screen.</summary>
    MediumRectangle,
}

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPosition
{
    Bottom,
    BottomLeft,
}
