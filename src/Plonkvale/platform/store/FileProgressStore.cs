using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform.Store;

/// <summary>
/// The progress store on disk. Reads come from memory; writes mark the store dirty and the commit at the
/// end of the frame saves the file once, however many writes the frame made. Each save first keeps the
/// last good file as the backup (best effort), then replaces the file. Nothing here throws to the game:
/// a damaged file is read as far as it goes at load (see <see cref="ProgressFileLoader"/>), and a save
/// that fails is said once, then tried again less and less often (every 30 commits, doubling up to
/// 1920) and once more on close, while the progress stays in memory.
/// </summary>
public sealed class FileProgressStore : IProgressStore, IDisposable
{
    public const string DefaultFileName = "progress.json";

    internal const int FirstBackoff = 30, LastBackoff = 1920;

    private readonly ILogger logger;
    private readonly ProgressValues values;
    private readonly string? keepOffDisk;
    private byte[]? goodBytes;
    private bool dirty;
    private bool failing;
    private bool backupFailing;
    private int backoff;
    private int skip;

    public FileProgressStore(string path, ILogger logger)
    {
        this.logger = logger;
        FilePath = System.IO.Path.GetFullPath(path);
        var start = ProgressFileLoader.Load(FilePath, logger);
        values = start.Values;
        goodBytes = start.GoodBytes;
        keepOffDisk = start.KeepOffDisk;
        // After a recovery the values differ from the file; save them under its name at once.
        dirty = start.SaveNow;
        Commit();
    }

    public string FilePath { get; }

    /// <summary>Files saved so far; lets tests see that a frame's writes cost one save.</summary>
    internal int FileWrites { get; private set; }

    /// <summary>Saves tried so far, failed ones included.</summary>
    internal int SaveAttempts { get; private set; }

    /// <summary>Whether some progress lives only in memory (the last save failed or none could be made).</summary>
    public bool HasUnsavedProgress => dirty;

    public int GetInt(string key) => values.GetInt(key);

    public void SetInt(string key, int value) => dirty |= values.SetInt(key, value);

    public string GetString(string key) => values.GetString(key);

    public void SetString(string key, string value) => dirty |= values.SetString(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void Commit()
    {
        if (!dirty || keepOffDisk != null)
            return;
        if (skip > 0)
        {
            skip--;
            return;
        }
        Save();
    }

    private void Save()
    {
        SaveAttempts++;
        var bytes = ProgressFileFormat.Write(values);
        try
        {
            if (goodBytes != null)
                KeepBackup(goodBytes);
            AtomicFile.Replace(FilePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            backoff = backoff == 0 ? FirstBackoff : Math.Min(backoff * 2, LastBackoff);
            skip = backoff;
            if (!failing)
            {
                logger.LogWarning(
                    "Could not save the progress file {Path} ({Reason}). Progress is kept in memory only until a save works; trying again now and then.",
                    FilePath, e.Message);
            }
            failing = true;
            return;
        }
        goodBytes = bytes;
        dirty = false;
        backoff = skip = 0;
        FileWrites++;
        if (failing)
            logger.LogInformation("Saved the progress file {Path} again.", FilePath);
        failing = false;
    }

    private void KeepBackup(byte[] bytes)
    {
        var problem = AtomicFile.TryKeepBackup(FilePath, bytes);
        if (problem != null && !backupFailing)
            logger.LogInformation("Could not keep a backup of the progress file {Path} ({Reason}); saving without one.", FilePath, problem);
        backupFailing = problem != null;
    }

    /// <summary>One more try at saving, whatever the back-off says.</summary>
    public void Dispose()
    {
        skip = 0;
        Commit();
        if (keepOffDisk != null && dirty)
            logger.LogWarning("Progress of this run was not saved: {Reason}.", keepOffDisk);
    }
}
