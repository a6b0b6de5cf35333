namespace Plonkvale.Platform.Content;

/// <summary>
/// Finds the game's content folder: the one copied next to the binaries (the desktop build), else
/// the repository's own (tests and tools run from their output folders inside the repository).
/// </summary>
public static class ContentFolder
{
    public const string FolderName = "content";
    private const string SolutionFile = "Plonkvale.slnx";

    /// <summary>The content folder; throws when none is found.</summary>
    public static string Locate(string? overrideFolder = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder))
        {
            var full = Path.GetFullPath(overrideFolder);
            return Directory.Exists(full) ? full : throw new DirectoryNotFoundException($"The content folder '{full}' does not exist.");
        }
        var beside = Path.Combine(AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(beside)) { return beside; }
        return Path.Combine(RepositoryRoot(), FolderName);
    }

    /// <summary>The folder holding the solution file, found by walking up from the binaries.</summary>
    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile))) { return folder.FullName; }
        }
        throw new DirectoryNotFoundException($"No '{FolderName}' folder next to {AppContext.BaseDirectory} and no {SolutionFile} above it.");
    }
}
