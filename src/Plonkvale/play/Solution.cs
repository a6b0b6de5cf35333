namespace Plonkvale.Play;

/// <summary>A stored solution: the throws, and for a bonus level the rubies the throws must reach.</summary>
public sealed record Solution(IReadOnlyList<Throw> Throws, int? Rubies = null);
