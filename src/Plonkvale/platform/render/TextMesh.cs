namespace Plonkvale.Platform;

/// <summary>Text drawn in the world (the water warning), sized in world units per line.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>The font's resource path, for example "Fonts/CARTERONE"; empty for the default font.</summary>
    public string Font { get; set; } = "";

    /// <summary>Height of one line in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;
    public float LineSpacing { get; set; } = 1f;
    public bool Bold { get; set; }
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool RichText { get; set; } = true;
}
