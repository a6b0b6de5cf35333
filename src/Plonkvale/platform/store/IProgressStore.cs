namespace Plonkvale.Platform.Store;

/// <summary>
/// The game's only persistent state: named integers and texts. A key holds one kind at a time;
/// writing the other kind replaces it.
/// </summary>
public interface IProgressStore
{
    /// <summary>The integer under <paramref name="key"/>; 0 when absent or when the key holds a text.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>The text under <paramref name="key"/>; "" when absent or when the key holds an integer.</summary>
    string GetString(string key);

    void SetString(string key, string value);

    /// <summary>Whether the key was ever written, which tells a stored 0 from a never-written key.</summary>
    bool HasKey(string key);

    /// <summary>Called by the engine at the end of every frame: makes the frame's writes durable.</summary>
    void Commit();
}
