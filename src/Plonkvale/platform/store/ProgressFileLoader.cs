using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform.Store;

/// <summary>Where a store starts: its values, the bytes that may serve as the next backup, and what it must do at once.</summary>
/// <param name="GoodBytes">The main file as read, when every entry of it was good; null after a recovery.</param>
/// <param name="SaveNow">The values differ from the main file: save them at once.</param>
/// <param name="KeepOffDisk">Why the main file must not be written over (it is there but could not be read); null when it may.</param>
internal sealed record ProgressStart(ProgressValues Values, byte[]? GoodBytes, bool SaveNow, string? KeepOffDisk);

/// <summary>
/// Reads the progress file at start. A missing file with no backup is a first run. Otherwise every entry
/// that reads well is kept, from the main file first and then from the backup for keys the main file
/// lacks; a damaged main file is first copied aside (durably, before anything replaces it) for a person
/// to look at, and one warning says what was dropped. Only regular files under
/// <see cref="MaxFileBytes"/> are opened: a FIFO, a device or a link to one is never read.
/// </summary>
internal static class ProgressFileLoader
{
    /// <summary>Far above any real progress file (a few KiB), far below what could hurt.</summary>
    public const int MaxFileBytes = 4 << 20;

    private const int MaxNamedDrops = 8;

    public static ProgressStart Load(string path, ILogger logger)
    {
        var main = ReadFile(path);
        if (main.Reading.Whole)
            return new ProgressStart(main.Reading.Values, main.Bytes, SaveNow: false, KeepOffDisk: null);
        var backup = ReadFile(AtomicFile.BackupPath(path));
        if (main.Kind == FileKind.Missing && backup.Kind == FileKind.Missing)
            return new ProgressStart(new ProgressValues(), null, SaveNow: false, KeepOffDisk: null);

        var values = main.Reading.Values;
        var fromBackup = values.FillMissing(backup.Reading.Values);
        string? keepOffDisk = null;
        string aside;
        if (main.Unreadable)
        {
            keepOffDisk = $"the progress file {path} is there but could not be read";
            aside = "it is left as it is and progress is kept in memory only";
        }
        else if (main.Bytes != null)
            aside = CopyAside(path, main.Bytes);
        else if (main.TooLarge)
            aside = MoveAside(path);
        else
            aside = main.Kind == FileKind.Missing ? "" : "it is left in place";

        var problem = main.Kind == FileKind.Missing ? "is missing"
            : main.Reading.Refused is { } reason ? $"could not be used ({reason})"
            : "was damaged";
        var dropped = main.Reading.Dropped.Count == 0 ? ""
            : "; left out: " + string.Join("; ", main.Reading.Dropped.Take(MaxNamedDrops))
                + (main.Reading.Dropped.Count > MaxNamedDrops ? $" and {main.Reading.Dropped.Count - MaxNamedDrops} more" : "");
        logger.LogWarning(
            "The progress file {Path} {Problem}{Aside}. Starting from {Count} entries, {FromBackup} of them from the backup ({Backup}){Dropped}.",
            path, problem, aside.Length == 0 ? "" : "; " + aside, values.Count, fromBackup,
            backup.Reading.Refused ?? (backup.Reading.Whole ? "good" : "partly damaged"), dropped);
        return new ProgressStart(values, null, SaveNow: keepOffDisk == null, keepOffDisk);
    }

    /// <summary>What one file gave, and what stood in its place.</summary>
    private sealed record FileRead(FileKind Kind, ProgressReading Reading, byte[]? Bytes = null, bool Unreadable = false, bool TooLarge = false);

    private static FileRead ReadFile(string path)
    {
        var (kind, size) = NativeFileOps.Inspect(path);
        switch (kind)
        {
            case FileKind.Missing:
                return new FileRead(kind, ProgressReading.Refusal("missing"));
            case FileKind.Folder:
                return new FileRead(kind, ProgressReading.Refusal("a folder is in its place"));
            case FileKind.Other:
                return new FileRead(kind, ProgressReading.Refusal("not a regular file"));
        }
        if (size > MaxFileBytes)
            return TooLarge(size);
        byte[] bytes;
        try
        {
            bytes = ReadAtMost(path, MaxFileBytes + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(kind, ProgressReading.Refusal("unreadable: " + e.Message), Unreadable: true);
        }
        return bytes.Length > MaxFileBytes ? TooLarge(bytes.Length) : new FileRead(kind, ProgressFileFormat.Read(bytes), bytes);

        static FileRead TooLarge(long size) =>
            new(FileKind.Regular, ProgressReading.Refusal($"{size} bytes, more than a progress file can be"), TooLarge: true);
    }

    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[Math.Min(limit, 64 * 1024)];
        using var bytes = new MemoryStream();
        int read;
        while (bytes.Length < limit && (read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, limit - bytes.Length))) > 0)
            bytes.Write(buffer, 0, read);
        return bytes.ToArray();
    }

    /// <summary>A durable copy of the damaged file under a new name, made before anything replaces it.</summary>
    private static string CopyAside(string path, byte[] bytes)
    {
        try
        {
            var aside = AsideName(path);
            AtomicFile.WriteNew(aside, bytes);
            return "a copy of it is kept as " + aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "no copy of it could be kept: " + e.Message;
        }
    }

    private static string MoveAside(string path)
    {
        try
        {
            var aside = AsideName(path);
            File.Move(path, aside);
            NativeFileOps.SyncFolder(Path.GetDirectoryName(path)!);
            return "it is kept as " + aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it could not be moved aside: " + e.Message;
        }
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }
}
