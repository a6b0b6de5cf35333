namespace Plonkvale.Text;

/// <summary>
/// One message as the game shows it in one language. <see cref="Text"/> is null where the game
/// writes nothing and the element keeps the text it was laid out with.
/// </summary>
public sealed record CatalogueEntry(string Id, string? Text, TextLook? Look);
