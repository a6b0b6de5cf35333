using System.Runtime.InteropServices;

namespace Plonkvale.Platform.Store;

/// <summary>What is at a path, told without opening it (opening a FIFO would wait for a writer).</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Folder,
    /// <summary>A FIFO, a device, a socket, or a link to one of these or to nothing.</summary>
    Other,
}

/// <summary>The calls of the C library that .NET does not offer: the kind of a file and syncing a folder.</summary>
internal static class NativeFileOps
{
    private const int ReadOnly = 0;
    private const int AtCurrentFolder = -100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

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

    /// <summary>The kind and size of what <paramref name="path"/> names, links followed.</summary>
    public static (FileKind Kind, long Size) Inspect(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return Statx(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }
        if (Directory.Exists(path))
            return (FileKind.Folder, 0);
        var info = new FileInfo(path);
        return info.Exists ? (FileKind.Regular, info.Length) : (File.Exists(path) ? FileKind.Other : FileKind.Missing, 0);
    }

    private static (FileKind, long) Statx(string path)
    {
        // struct statx: stx_mode is the 16 bits at byte 28, stx_size the 64 bits at byte 40, on every architecture.
        var buffer = new byte[256];
        if (statx(AtCurrentFolder, path, 0, WantTypeAndSize, buffer) != 0)
        {
            // A dangling link is something in the file's place that is not a file.
            return (File.Exists(path) || new FileInfo(path).LinkTarget != null ? FileKind.Other : FileKind.Missing, 0);
        }
        var mode = BitConverter.ToUInt16(buffer, 28) & TypeMask;
        var size = BitConverter.ToInt64(buffer, 40);
        return (mode == RegularType ? FileKind.Regular : mode == FolderType ? FileKind.Folder : FileKind.Other, size);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);
}
