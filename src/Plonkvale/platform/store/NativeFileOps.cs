using System.Runtime.InteropServices;

namespace Plonkvale.Platform.Store;

/// <summary>The two calls of the C library that .NET does not offer: hard links and syncing a folder.</summary>
internal static class NativeFileOps
{
    private const int ReadOnly = 0;

    /// <summary>Makes a rename inside <paramref name="folder"/> durable; skipped quietly where it cannot be done.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            var fd = open(folder, ReadOnly);
            if (fd < 0)
                return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Gives <paramref name="existing"/> a second name; false where the system cannot.</summary>
    public static bool TryHardLink(string existing, string newName)
    {
        if (OperatingSystem.IsWindows())
            return false;
        try
        {
            return link(existing, newName) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int link(string existing, string newName);
}
