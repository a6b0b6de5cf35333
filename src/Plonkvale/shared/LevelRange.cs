namespace Plonkvale;

/// <summary>The level numbers First to Last, both included.</summary>
public readonly record struct LevelRange(int First, int Last)
{
    public int Count => Last - First + 1;

    public bool Contains(int level) => level >= First && level <= Last;

    public IEnumerable<int> Numbers => Enumerable.Range(First, Count);
}
