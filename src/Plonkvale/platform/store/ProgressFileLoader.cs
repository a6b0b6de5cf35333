using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform.Store;

/// <summary>
/// Reads the progress file at start. A missing file is a first run. A file that cannot be read is moved
/// aside for a person to look at, reported with one warning, and the backup (or nothing) takes its place.
/// </summary>
internal static class ProgressFileLoader
{
    /// <summary>The values to start from; <paramref name="recovered"/> tells that they came from the backup.</summary>
    public static ProgressValues Load(string path, ILogger logger, out bool recovered)
    {
        recovered = false;
        if (!File.Exists(path))
            return new ProgressValues();
        var values = TryRead(path, out var reason);
        if (values != null)
            return values;

        var aside = MoveAside(path);
        var backup = TryRead(AtomicFile.BackupPath(path), out var backupReason);
        recovered = backup != null;
        logger.LogWarning(
            "The progress file {Path} could not be read ({Reason}); {Aside}. Starting from {Start}.",
            path, reason, aside, backup != null ? "the backup" : $"empty progress (backup: {backupReason})");
        return backup ?? new ProgressValues();
    }

    private static ProgressValues? TryRead(string path, out string reason)
    {
        if (!File.Exists(path))
        {
            reason = "missing";
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "unreadable: " + e.Message;
            return null;
        }
        if (bytes.Length == 0)
        {
            reason = "empty";
            return null;
        }
        return ProgressFileFormat.Read(bytes, out reason);
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path, aside);
            return "kept it as " + aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "could not move it aside: " + e.Message;
        }
    }
}
