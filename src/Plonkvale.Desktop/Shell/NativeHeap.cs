using System.Runtime.InteropServices;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// How the C library's heap gives memory back. GNU libc raises the size from which it maps a
/// large block alone each time such a block is freed, and trims its heap only past twice that;
/// after the first scene's images, the next ones (and the software GL driver's textures) were
/// carved from the heap and stayed with the process when freed: a menu reached through a scene
/// change was 10 to 20 MB over the same menu opened alone. While a scene loads, large blocks are
/// mapped alone, so what the load lets go of goes straight back; between loads the limits are
/// high, so the blocks the GL driver takes and frees every frame are reused from the heap (with
/// low limits a frame cost 0.2 to 0.8 ms more in the menus).
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks of this size and more get mappings of their own (the C library's own starting value).</summary>
    private const int AloneFrom = 128 * 1024;

    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;

    /// <summary>Blocks from this size on are mapped alone between loads: what a frame frees is used again, from the heap.</summary>
    private const int AloneBetweenLoads = 32 * 1024 * 1024;

    /// <summary>While a scene loads, large blocks are mapped alone, so what the load frees goes straight back.</summary>
    public static void Loading() => Set(AloneFrom, AloneFrom);

    /// <summary>Between loads they come from the heap again (the GL driver frees and takes its buffers every frame).</summary>
    public static void Loaded() => Set(AloneBetweenLoads, 2 * AloneBetweenLoads);

    private static void Set(int aloneFrom, int trimFrom)
    {
        if (!OperatingSystem.IsLinux()) { return; }
        try
        {
            MallOpt(MmapThreshold, aloneFrom);
            MallOpt(TrimThreshold, trimFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no such setting): its own way stays.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
