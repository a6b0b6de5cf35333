namespace Plonkvale.Platform.Typography;

/// <summary>A piece of text drawn in one style: its colour (null for the element's own colour) and weight.</summary>
public sealed record TextRun(string Text, TextColor? Color, bool Bold);
