namespace Plonkvale.Platform.Store;

/// <summary>
/// Replaces a file so that a crash or a kill at any moment leaves either the old or the new content:
/// the new bytes go to a temp file in the same folder and reach the disk, the old file keeps a second
/// name as the backup, the temp file is renamed over the old one and the folder is synced.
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
            if (File.Exists(path))
                KeepBackup(path);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
        NativeFileOps.SyncFolder(Path.GetDirectoryName(path)!);
    }

    private static void KeepBackup(string path)
    {
        var backup = BackupPath(path);
        File.Delete(backup);
        if (!NativeFileOps.TryHardLink(path, backup))
            File.Copy(path, backup, overwrite: true);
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
