using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Text;

/// <summary>Tells the UI how much room a text takes with the real fonts, in canvas units.</summary>
public sealed class UiTextMeasurer(TextDrawer drawer) : ITextMeasurer
{
    public Vector2 Measure(UIText text, float wrapWidth)
    {
        var wrap = float.IsFinite(wrapWidth) && wrapWidth > 0;
        var block = new TextBlock(text.Text, text.Font, text.FontSize, text.Color, Vector2.Zero, new Vector2(wrap ? wrapWidth : 0, 0),
            TextAnchor.UpperLeft, text.Bold, text.LineSpacing, text.RichText, wrap);
        return string.IsNullOrEmpty(text.Text) ? Vector2.Zero : drawer.Layout(block, MathF.Round(text.FontSize)).Extent;
    }
}
