using System.Buffers.Binary;
using System.IO.Compression;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Reads a PNG one row at a time (8 bits a channel, not interlaced: grey, grey and alpha, RGB,
/// RGBA, palette with or without transparency) into premultiplied RGBA pixels, each row shrunk
/// as it arrives to the size kept, so reading a large image holds only the kept pixels and two
/// rows, never the whole image at its own size. Other kinds of PNG are left to the general decoder.
/// </summary>
public static class PngRows
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// The image's premultiplied pixels at the size <paramref name="keep"/> gives for its own
    /// size (no larger than it); null when the file is a PNG kind this reader does not take or no
    /// PNG at all (the stream is then at an unknown place). Damaged data throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static (Pixels Pixels, int Width, int Height)? Read(Stream stream, Func<int, int, (int Width, int Height)> keep)
    {
        Span<byte> head = stackalloc byte[8];
        if (stream.ReadAtLeast(head, 8, throwOnEndOfStream: false) < 8 || !head.SequenceEqual(Signature)) { return null; }
        var chunks = new Chunks(stream);
        if (chunks.Next() != "IHDR" || chunks.Length != 13) { throw new InvalidDataException("the image has no header"); }
        var ihdr = chunks.ReadAll();
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(ihdr), BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        var (depth, colour, interlace) = (ihdr[8], ihdr[9], ihdr[12]);
        var channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (depth != 8 || interlace != 0 || channels == 0 || ihdr[10] != 0 || ihdr[11] != 0) { return null; }
        if (width <= 0 || height <= 0 || (long)width * height > 1L << 28) { throw new InvalidDataException($"the image's size {width}x{height} is not one a sprite can have"); }
        byte[]? palette = null;
        byte[]? transparency = null;
        while (chunks.Next() is { } type && type != "IDAT")
        {
            if (type == "PLTE") { palette = chunks.ReadAll(); }
            else if (type == "tRNS") { transparency = chunks.ReadAll(); }
            else if (type == "IEND") { throw new InvalidDataException("the image has no pixels"); }
            else { chunks.Skip(); }
        }
        if (colour == 3 && palette is null) { throw new InvalidDataException("the image has no palette"); }
        var (keptWidth, keptHeight) = keep(width, height);
        var shrink = new RowShrinker(width, height, Math.Clamp(keptWidth, 1, width), Math.Clamp(keptHeight, 1, height));
        var stride = width * channels;
        var (previous, current) = (new byte[stride], new byte[stride]);
        var rgba = new byte[width * 4];
        try
        {
            using var pixels = new ZLibStream(new ImageData(chunks), CompressionMode.Decompress);
            Span<byte> filter = stackalloc byte[1];
            for (var y = 0; y < height; y++)
            {
                if (pixels.ReadAtLeast(filter, 1, throwOnEndOfStream: false) < 1 || pixels.ReadAtLeast(current, stride, throwOnEndOfStream: false) < stride)
                {
                    throw new InvalidDataException($"the image's pixels end at row {y} of {height}");
                }
                Unfilter(filter[0], current, previous, channels);
                ToPremultipliedRgba(current, rgba, colour, palette, transparency);
                shrink.Add(rgba);
                (previous, current) = (current, previous);
            }
        }
        catch
        {
            shrink.Result.Dispose();
            throw;
        }
        return (shrink.Result, shrink.NewWidth, shrink.NewHeight);
    }

    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        switch (filter)
        {
            case 0: return;
            case 1: for (var i = bpp; i < row.Length; i++) { row[i] += row[i - bpp]; } return;
            case 2: for (var i = 0; i < row.Length; i++) { row[i] += above[i]; } return;
            case 3:
                for (var i = 0; i < row.Length; i++) { row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + above[i]) >> 1); }
                return;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return;
            default: throw new InvalidDataException($"a row of the image has the unknown filter {filter}");
        }
    }

    private static void ToPremultipliedRgba(ReadOnlySpan<byte> row, Span<byte> rgba, byte colour, byte[]? palette, byte[]? transparency)
    {
        var width = rgba.Length / 4;
        for (var x = 0; x < width; x++)
        {
            byte r, g, b, a = 255;
            switch (colour)
            {
                case 0:
                    r = g = b = row[x];
                    if (transparency is { Length: >= 2 } && BinaryPrimitives.ReadUInt16BigEndian(transparency) == r) { a = 0; }
                    break;
                case 4: (r, a) = (row[x * 2], row[x * 2 + 1]); g = b = r; break;
                case 2:
                    (r, g, b) = (row[x * 3], row[x * 3 + 1], row[x * 3 + 2]);
                    if (transparency is { Length: >= 6 } && BinaryPrimitives.ReadUInt16BigEndian(transparency) == r
                        && BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2)) == g && BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4)) == b) { a = 0; }
                    break;
                case 3:
                    var i = row[x];
                    if (i * 3 + 2 >= palette!.Length) { throw new InvalidDataException($"a pixel names colour {i} of a palette of {palette.Length / 3}"); }
                    (r, g, b) = (palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2]);
                    if (transparency is not null && i < transparency.Length) { a = transparency[i]; }
                    break;
                default: (r, g, b, a) = (row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]); break;
            }
            var o = x * 4;
            if (a == 255) { (rgba[o], rgba[o + 1], rgba[o + 2]) = (r, g, b); }
            else { (rgba[o], rgba[o + 1], rgba[o + 2]) = ((byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255)); }
            rgba[o + 3] = a;
        }
    }

    /// <summary>The chunks of a PNG after its signature, read in order.</summary>
    private sealed class Chunks(Stream stream)
    {
        private readonly byte[] _head = new byte[8];
        private bool _open;

        /// <summary>Bytes of the current chunk's data not read yet.</summary>
        public int Length { get; private set; }

        /// <summary>Moves to the next chunk (skipping what is left of this one) and tells its type; null at the end of the stream.</summary>
        public string? Next()
        {
            if (_open) { Skip(); }
            if (stream.ReadAtLeast(_head, 8, throwOnEndOfStream: false) < 8) { return null; }
            Length = BinaryPrimitives.ReadInt32BigEndian(_head);
            if (Length < 0) { throw new InvalidDataException("a chunk of the image has a negative length"); }
            _open = true;
            return System.Text.Encoding.ASCII.GetString(_head, 4, 4);
        }

        public byte[] ReadAll()
        {
            var data = new byte[Length];
            Read(data);
            return data;
        }

        public int Read(Span<byte> into)
        {
            var n = stream.ReadAtLeast(into[..Math.Min(into.Length, Length)], Math.Min(into.Length, Length), throwOnEndOfStream: false);
            if (n < Math.Min(into.Length, Length)) { throw new InvalidDataException("the image ends inside a chunk"); }
            Length -= n;
            if (Length == 0 && _open) { SkipCheck(); }
            return n;
        }

        public void Skip()
        {
            Span<byte> scrap = stackalloc byte[4096];
            while (Length > 0) { Read(scrap); }
            if (_open) { SkipCheck(); }
        }

        /// <summary>Passes over the chunk's check value (the decompressor finds damaged pixel data).</summary>
        private void SkipCheck()
        {
            _open = false;
            Span<byte> crc = stackalloc byte[4];
            if (stream.ReadAtLeast(crc, 4, throwOnEndOfStream: false) < 4) { throw new InvalidDataException("the image ends inside a chunk"); }
        }
    }

    /// <summary>The data of the consecutive IDAT chunks as one stream.</summary>
    private sealed class ImageData(Chunks chunks) : Stream
    {
        private bool _ended;

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (!_ended && chunks.Length == 0)
            {
                if (chunks.Next() != "IDAT") { _ended = true; }
            }
            return _ended || buffer.IsEmpty ? 0 : chunks.Read(buffer);
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}

/// <summary>
/// Shrinks premultiplied RGBA pixels given a row at a time by averaging the area each new pixel
/// covers, so thin lines and edges keep their weight instead of flickering in and out as a
/// sampled copy's would. It holds the result and two rows of sums (a row of the source adds to
/// at most two new rows when the image gets smaller).
/// </summary>
public sealed class RowShrinker
{
    private readonly int _width;
    private readonly bool _whole;
    private readonly (int First, float[] Weights, float Total)[] _across, _down;
    private readonly float[][] _sums;
    private int _row, _nextDone;

    public RowShrinker(int width, int height, int newWidth, int newHeight)
    {
        if (newWidth < 1 || newHeight < 1 || newWidth > width || newHeight > height) { throw new ArgumentException($"{width}x{height} cannot shrink to {newWidth}x{newHeight}"); }
        (_width, NewWidth, NewHeight, _whole) = (width, newWidth, newHeight, newWidth == width && newHeight == height);
        Result = new Pixels(newWidth, newHeight);
        _across = Spans(width, newWidth);
        _down = Spans(height, newHeight);
        _sums = [new float[newWidth * 4], new float[newWidth * 4]];
    }

    public int NewWidth { get; }
    public int NewHeight { get; }

    /// <summary>The shrunk pixels, complete once every row is added; the caller disposes them.</summary>
    public Pixels Result { get; }

    /// <summary>Adds the next row of the source (four bytes a pixel).</summary>
    public void Add(ReadOnlySpan<byte> source)
    {
        var y = _row++;
        if (_whole) { source[..(NewWidth * 4)].CopyTo(Result.Row(y)); return; }
        for (var n = _nextDone; n < NewHeight && _down[n].First <= y; n++)
        {
            var (first, rowWeights, _) = _down[n];
            if (y >= first + rowWeights.Length) { continue; }
            var wr = rowWeights[y - first];
            var sums = _sums[n & 1];
            for (var x = 0; x < NewWidth; x++)
            {
                var (firstColumn, weights, _) = _across[x];
                float r0 = 0, g0 = 0, b0 = 0, a0 = 0;
                for (var k = 0; k < weights.Length; k++)
                {
                    var i = (firstColumn + k) * 4;
                    var w = weights[k];
                    (r0, g0, b0, a0) = (r0 + source[i] * w, g0 + source[i + 1] * w, b0 + source[i + 2] * w, a0 + source[i + 3] * w);
                }
                var o = x * 4;
                (sums[o], sums[o + 1], sums[o + 2], sums[o + 3]) = (sums[o] + r0 * wr, sums[o + 1] + g0 * wr, sums[o + 2] + b0 * wr, sums[o + 3] + a0 * wr);
            }
            if (y == first + rowWeights.Length - 1) { Finish(n); }
        }
    }

    private void Finish(int n)
    {
        var sums = _sums[n & 1];
        var rowTotal = _down[n].Total;
        var row = Result.Row(n);
        for (var x = 0; x < NewWidth; x++)
        {
            var total = _across[x].Total * rowTotal;
            for (var c = 0; c < 4; c++) { row[x * 4 + c] = (byte)Math.Clamp(MathF.Round(sums[x * 4 + c] / total), 0, 255); }
        }
        Array.Clear(sums);
        _nextDone = n + 1;
    }

    /// <summary>For each new pixel along one side: the first old pixel it covers and how much of each it covers.</summary>
    private static (int First, float[] Weights, float Total)[] Spans(int size, int newSize)
    {
        var spans = new (int, float[], float)[newSize];
        var step = (double)size / newSize;
        for (var i = 0; i < newSize; i++)
        {
            var (start, end) = (i * step, Math.Min(size, (i + 1) * step));
            var first = (int)Math.Floor(start);
            var last = Math.Min(size - 1, (int)Math.Ceiling(end) - 1);
            var weights = new float[last - first + 1];
            for (var k = 0; k < weights.Length; k++) { weights[k] = (float)(Math.Min(first + k + 1, end) - Math.Max(first + k, start)); }
            spans[i] = (first, weights, weights.Sum());
        }
        return spans;
    }
}
