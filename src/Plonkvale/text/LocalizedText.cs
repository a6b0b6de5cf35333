namespace Plonkvale.Text;

/// <summary>A message in the chosen language and the look its element takes for it (null: none).</summary>
public readonly record struct LocalizedText(string Text, TextLook? Look);
