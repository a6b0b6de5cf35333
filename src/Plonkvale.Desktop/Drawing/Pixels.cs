using System.Runtime.InteropServices;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// A decoded image's RGBA pixels (four bytes each) outside the garbage-collected heap, given
/// back the moment they are uploaded. As arrays, every decoded image of a scene load stayed on
/// the large object heap until the next full collection: the world selection's 18 MB of images
/// were all held at once beside their textures, 20 to 25 MB more at the load's peak.
/// </summary>
public sealed unsafe class Pixels : IDisposable
{
    private nint _data;

    public Pixels(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 1L << 28) { throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is not an image size"); }
        (Width, Height) = (width, height);
        _data = (nint)NativeMemory.Alloc((nuint)Length);
    }

    public int Width { get; }
    public int Height { get; }
    public int Length => Width * Height * 4;

    public Span<byte> Span
    {
        get
        {
            var data = _data;
            ObjectDisposedException.ThrowIf(data == 0, this);
            return new Span<byte>((void*)data, Length);
        }
    }

    /// <summary>Row <paramref name="y"/>, four bytes a pixel.</summary>
    public Span<byte> Row(int y) => Span.Slice(y * Width * 4, Width * 4);

    public byte[] ToArray() => Span.ToArray();

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>Pixels dropped without being disposed (an image decoded for a load that was cancelled) are given back here.</summary>
    ~Pixels() => Free();

    private void Free()
    {
        var data = Interlocked.Exchange(ref _data, 0);
        if (data != 0) { NativeMemory.Free((void*)data); }
    }
}
