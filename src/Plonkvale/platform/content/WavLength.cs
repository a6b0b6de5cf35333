/*
 * Walks the chunks of a RIFF file in order and divides the size of the data chunk by the byte rate
 * found in fmt. The fmt chunk must therefore come before data; otherwise the walk ends in
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Plonkvale.Platform.Content;

/// <summary>The play length of a PCM WAV file, read from its fmt and data chunk headers.</summary>
internal static class WavLength
{
    public static float Seconds(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[12];
        if (file.ReadAtLeast(head, 12, false) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{path} is not a RIFF/WAVE file.");
        }
        int byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (file.ReadAtLeast(chunk, 8, false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8) && size >= 16)
            {
                file.ReadExactly(fmt);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                // Chunks are padded to even length: a size of 17 leaves 1 byte plus 1 of padding
                // to skip.
                file.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate <= 0) { break; }
                // The minimum caps a declared size that runs past the end of the file. 176400
                // bytes at 88200 per second give 2 seconds.
                return (float)Math.Min(size, file.Length - file.Position) / byteRate;
            }
            else
            {
                file.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException($"{path} has no readable fmt and data chunks.");
    }
}
