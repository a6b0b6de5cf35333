/*
 * Gives a test its own temporary directory and derives the progress file's path and those of its
 * neighbours from it.
 */
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

/// <summary>A fresh folder for one test's progress file, removed afterwards.</summary>
internal sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Path = Directory.CreateTempSubdirectory("plonkvale-store-").FullName;
    }

    public string Path { get; }

    public string File => System.IO.Path.Combine(Path, FileProgressStore.DefaultFileName);

    public string Backup => File + ".bak";

    public string Temp => File + ".tmp";

    public ListLogger Logger { get; } = new();

    /// <summary>
    /// Each call builds another store over the same file, so a test can write with one and reload
    /// with the next.
    /// </summary>
    public FileProgressStore Open(ListLogger? logger = null) => new(File, logger ?? Logger);

    public string[] CorruptFiles() => Directory.GetFiles(Path, "*.corrupt-*");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
