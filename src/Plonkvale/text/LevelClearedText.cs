namespace Plonkvale.Text;

/// <summary>The title of a won level, and whether the next-level button <c>levelup</c> must hide.</summary>
public readonly record struct LevelClearedText(string Text, bool HideLevelUp);
