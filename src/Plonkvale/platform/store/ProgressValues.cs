namespace Plonkvale.Platform.Store;

/// <summary>The in-memory table behind every store: integers and texts kept apart, sorted by key.</summary>
internal sealed class ProgressValues
{
    public SortedDictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Ints.GetValueOrDefault(key);
    }

    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Strings.GetValueOrDefault(key, "");
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Ints.ContainsKey(key) || Strings.ContainsKey(key);
    }

    public int Count => Ints.Count + Strings.Count;

    /// <summary>Copies in every entry of <paramref name="other"/> whose key this table lacks; returns how many.</summary>
    public int FillMissing(ProgressValues other)
    {
        var added = 0;
        foreach (var (key, value) in other.Ints)
        {
            if (!HasKey(key)) { Ints[key] = value; added++; }
        }
        foreach (var (key, value) in other.Strings)
        {
            if (!HasKey(key)) { Strings[key] = value; added++; }
        }
        return added;
    }

    /// <summary>Stores an integer; false when the key already held exactly that.</summary>
    public bool SetInt(string key, int value) => Put(Ints, Strings, key, value);

    /// <summary>Stores a text; false when the key already held exactly that.</summary>
    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Put(Strings, Ints, key, value);
    }

    private static bool Put<TValue, TOther>(
        SortedDictionary<string, TValue> kind, SortedDictionary<string, TOther> otherKind, string key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (kind.TryGetValue(key, out var old) && EqualityComparer<TValue>.Default.Equals(old, value))
            return false;
        otherKind.Remove(key);
        kind[key] = value;
        return true;
    }
}
