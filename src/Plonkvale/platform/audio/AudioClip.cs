namespace Plonkvale.Platform;

/// <summary>A sound of the content folder, known by its name (the file name without extension).</summary>
public sealed record AudioClip(string Name, float Length)
{
    /// <summary>The path of the sound file, when it came from one.</summary>
    public string? Path { get; init; }
}
