/*
 * Only a file's first 24 bytes are read and checked in order; the first mismatch throws
 * InvalidDataException naming the file.
 */
using System.Buffers.Binary;

namespace Plonkvale.Platform.Content;

/// <summary>Reads the pixel size of a PNG from its header, without decoding the image.</summary>
internal static class ImageHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) PngSize(string path)
    {
        // 8 signature bytes, 4 of chunk length, 4 of chunk type, then width at 16 and height at
        // 20.
        Span<byte> head = stackalloc byte[24];
        using (var file = File.OpenRead(path))
        {
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) { throw Bad(path, "it is too short"); }
        }
        if (!head[..8].SequenceEqual(Signature)) { throw Bad(path, "it does not start with the PNG signature"); }
        if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R') { throw Bad(path, "its first chunk is not IHDR"); }
        // PNG integers are big-endian: bytes 00 00 01 00 give 256.
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(head[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(head[20..]));
    }

    private static InvalidDataException Bad(string path, string why) => new($"{path} is not a PNG image: {why}.");
}
