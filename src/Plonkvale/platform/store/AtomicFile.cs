namespace Plonkvale.Platform.Store;

/// <summary>
/// Replaces a file so that a crash or a kill at any moment leaves either the old or the new content:
/// the new bytes go to a temp file in the same folder and reach the disk, the temp file is renamed
/// over the old one and the folder is synced. The backup beside it is written the same way, from
/// bytes the caller knows to be good, never as a second name of the file being replaced.
/// </summary>
internal static class AtomicFile
{
    public static string TempPath(string path) => path + ".tmp";

    public static string BackupPath(string path) => path + ".bak";

    public static void Replace(string path, byte[] content)
    {
        var temp = TempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
        NativeFileOps.SyncFolder(Path.GetDirectoryName(path)!);
    }

    /// <summary>Writes <paramref name="content"/> as the backup of <paramref name="path"/>; the reason when it could not.</summary>
    public static string? TryKeepBackup(string path, byte[] content)
    {
        try
        {
            Replace(BackupPath(path), content);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Writes a new file that must not exist yet and makes it durable.</summary>
    public static void WriteNew(string path, byte[] content)
    {
        using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        NativeFileOps.SyncFolder(Path.GetDirectoryName(path)!);
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
