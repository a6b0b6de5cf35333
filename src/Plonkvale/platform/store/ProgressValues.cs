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
