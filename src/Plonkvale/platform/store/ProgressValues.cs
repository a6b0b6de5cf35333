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
    public bool SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Ints.TryGetValue(key, out var old) && old == value)
            return false;
        Strings.Remove(key);
        Ints[key] = value;
        return true;
    }

    /// <summary>Stores a text; false when the key already held exactly that.</summary>
    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (Strings.TryGetValue(key, out var old) && old == value)
            return false;
        Ints.Remove(key);
        Strings[key] = value;
        return true;
    }
}
