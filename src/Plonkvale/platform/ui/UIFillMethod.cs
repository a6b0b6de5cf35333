namespace Plonkvale.Platform;

/// <summary>How much of an image is drawn for its fill amount.</summary>
public enum UIFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge towards the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge upwards.</summary>
    Vertical,

    /// <summary>A sector growing from the top of the centre, clockwise unless told otherwise (a countdown ring).</summary>
    Radial360,
}
