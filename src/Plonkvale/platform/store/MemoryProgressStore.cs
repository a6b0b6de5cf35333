namespace Plonkvale.Platform.Store;

/// <summary>A progress store that lives only as long as the process; for tests and tools.</summary>
public sealed class MemoryProgressStore : IProgressStore
{
    private readonly ProgressValues values = new();

    public int GetInt(string key) => values.GetInt(key);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public string GetString(string key) => values.GetString(key);

    public void SetString(string key, string value) => values.SetString(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void Commit()
    {
    }
}
