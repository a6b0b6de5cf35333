using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform.Store;

/// <summary>
/// The progress store on disk. Reads come from memory; writes mark the store dirty and the commit at the
/// end of the frame saves the file once, however many writes the frame made. Nothing here throws to the
/// game: an unreadable file is set aside at load, and a failed save is logged once and tried again on the
/// next commit.
/// </summary>
public sealed class FileProgressStore : IProgressStore, IDisposable
{
    public const string DefaultFileName = "progress.json";

    private readonly ILogger logger;
    private readonly ProgressValues values;
    private bool dirty;
    private bool failing;

    public FileProgressStore(string path, ILogger logger)
    {
        this.logger = logger;
        FilePath = System.IO.Path.GetFullPath(path);
        values = ProgressFileLoader.Load(FilePath, logger, out var recovered);
        // After a recovery the main file is gone; save the backup's values under its name at once.
        dirty = recovered;
        Commit();
    }

    public string FilePath { get; }

    /// <summary>Files saved so far; lets tests see that a frame's writes cost one save.</summary>
    internal int FileWrites { get; private set; }

    public int GetInt(string key) => values.GetInt(key);

    public void SetInt(string key, int value) => dirty |= values.SetInt(key, value);

    public string GetString(string key) => values.GetString(key);

    public void SetString(string key, string value) => dirty |= values.SetString(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void Commit()
    {
        if (!dirty)
            return;
        try
        {
            AtomicFile.Replace(FilePath, ProgressFileFormat.Write(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                logger.LogWarning(e, "Could not save the progress file {Path}; will try again.", FilePath);
            failing = true;
            return;
        }
        dirty = false;
        FileWrites++;
        if (failing)
            logger.LogInformation("Saved the progress file {Path} again.", FilePath);
        failing = false;
    }

    public void Dispose() => Commit();
}
