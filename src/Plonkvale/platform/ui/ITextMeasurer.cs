using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>Measures text with the real fonts; the desktop back end sets one on <see cref="UiSystem.TextMeasurer"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>The width and height, in canvas units, of the text laid out with lines broken at <paramref name="wrapWidth"/>.</summary>
    Vector2 Measure(UIText text, float wrapWidth);
}
