/*
 * Builds a throwaway content folder and starts hosts on it. The constructor creates the
 * subfolders, the writing methods each add one file and return the same object so that calls can
 * be chained, and Host opens a catalog over the result. Dispose removes the whole folder, so it
 * belongs at the end of the test.
 */
using System.Buffers.Binary;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Scenes;

/// <summary>A content folder of a test's own in a temporary directory: scenes, prefabs, tiny sprites and sounds.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "plonkvale-content-" + Guid.NewGuid().ToString("N"));
        // The writers below do not create folders, so the ones they use must exist from the start.
        foreach (var folder in new[] { "scenes", "prefabs", "sprites", "sounds" }) { Directory.CreateDirectory(Path.Combine(Root, folder)); }
    }

    public string Root { get; }

    public TempContent Scene(string name, string json) => Write(Path.Combine("scenes", name + ".json"), json);

    public TempContent Prefab(string name, string json) => Write(Path.Combine("prefabs", name + ".json"), json);

    /// <summary>A PNG header of the given size; the catalog reads no further.</summary>
    public TempContent Png(string name, int width, int height)
    {
        // 33 bytes hold the 8-byte signature and the IHDR chunk: 4 for its length, 4 for its type,
        // 13 of data and a 4-byte checksum.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG numbers are big-endian, unlike those in the WAV header below.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), (uint)height);
        bytes[24] = 8;
        bytes[25] = 6;
        File.WriteAllBytes(Path.Combine(Root, "sprites", name + ".png"), bytes);
        return this;
    }

    /// <summary>A silent 16-bit mono WAV at 8000 Hz lasting the given seconds.</summary>
    public TempContent Wav(string name, float seconds)
    {
        // The cast drops any partial sample before doubling, so the byte count stays even: 0.25 s
        // gives 2000 samples and 4000 bytes.
        var data = (int)(seconds * 8000) * 2;
        var bytes = new byte[44 + data];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first 8 bytes of the file: 44 + data - 8 = 36 + data.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), 8000);
        // Bytes per second: 8000 samples of 2 bytes each.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), 16000);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), data);
        File.WriteAllBytes(Path.Combine(Root, "sounds", name + ".wav"), bytes);
        return this;
    }

    public TempContent Write(string relativePath, string text)
    {
        File.WriteAllText(Path.Combine(Root, relativePath), text);
        return this;
    }

    /// <summary>
    /// Each call builds a new catalog and host, so two hosts from one folder share only the files.
    /// </summary>
    public HeadlessHost Host(bool rethrow = true) => new(new HeadlessHostOptions { Content = new ContentCatalog(Root), RethrowExceptions = rethrow });

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
