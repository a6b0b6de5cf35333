namespace Plonkvale.Platform.Store;

/// <summary>
/// Where the user's progress lives: $XDG_DATA_HOME/plonkvale, else ~/.local/share/plonkvale on Linux
/// and other XDG systems; the application-data folder on Windows and macOS. A folder given on the
/// command line (--data-dir) wins over both.
/// </summary>
public static class DataFolder
{
    private const string XdgName = "plonkvale";
    private const string AppName = "Plonkvale";

    /// <summary>The folder to use, created if needed. Throws when it cannot be created.</summary>
    public static string Prepare(string? overrideFolder = null)
    {
        var folder = Resolve(overrideFolder, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The folder to use, created if needed; null with the reason when it cannot be made or is not a folder.</summary>
    public static string? TryPrepare(string? overrideFolder, out string? problem)
    {
        problem = null;
        try
        {
            return Prepare(overrideFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The folder that would be used, without touching the disk.</summary>
    internal static string Resolve(string? overrideFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder))
            return Path.GetFullPath(overrideFolder);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        var home = environment("HOME") is { Length: > 0 } h
            ? h
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppName);
        // XDG asks to ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        var dataHome = xdg is { Length: > 0 } && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, XdgName);
    }
}
