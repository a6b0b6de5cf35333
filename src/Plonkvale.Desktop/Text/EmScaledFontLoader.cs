using System.Buffers.Binary;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Plonkvale.Desktop.Text;

/// <summary>
/// Loads the files of one font chain so that all of them draw at the same em size as the first.
/// The rasterizer sizes each file by its own ascent-to-descent height, and Arabic faces have
/// very tall ones (room for marks), so without this their letters come out a third smaller
/// than the Latin text around them. Every file also reports the first file's ascent, since the
/// drawer puts each glyph under the ascent of its own file, and the baselines would not meet.
/// Given a reference file, every file of the chain (the first too) is sized and placed as that
/// one would be: a script's own chain then draws at the size and line height of the chain it
/// stands in for.
/// </summary>
public sealed class EmScaledFontLoader : IFontLoader
{
    private readonly StbTrueTypeSharpLoader _inner = new(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 });
    private float? _firstHeight;
    private IFontSource? _first;

    public EmScaledFontLoader(byte[]? reference = null)
    {
        if (reference is null) { return; }
        _first = _inner.Load(reference);
        _firstHeight = EmHeight(reference);
    }

    public IFontSource Load(byte[] data)
    {
        var height = EmHeight(data);
        var source = _inner.Load(data);
        if (_first is null)
        {
            _first = source;
            _firstHeight = height;
            return source;
        }
        var factor = height is > 0 && _firstHeight is > 0 ? height.Value / _firstHeight.Value : 1f;
        return new Scaled(source, _first, factor);
    }

    /// <summary>A TrueType file's ascent-to-descent height in ems (hhea and head tables), or null when unreadable.</summary>
    public static float? EmHeight(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) { return null; }
        int? head = null, hhea = null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables && 12 + i * 16 + 16 <= font.Length; i++)
        {
            var entry = font.Slice(12 + i * 16, 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            switch (System.Text.Encoding.ASCII.GetString(entry[..4]))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
            }
        }
        if (head is not { } h || hhea is not { } v || h + 20 > font.Length || v + 8 > font.Length) { return null; }
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(h + 18)..]);
        var ascent = BinaryPrimitives.ReadInt16BigEndian(font[(v + 4)..]);
        var descent = BinaryPrimitives.ReadInt16BigEndian(font[(v + 6)..]);
        return unitsPerEm == 0 ? null : (ascent - descent) / (float)unitsPerEm;
    }

    private sealed class Scaled(IFontSource inner, IFontSource first, float factor) : IFontSource
    {
        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            first.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            inner.GetGlyphMetrics(glyphId, fontSize * factor, out advance, out x0, out y0, out x1, out y1);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            inner.RasterizeGlyphBitmap(glyphId, fontSize * factor, buffer, startIndex, outWidth, outHeight, outStride);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * factor);

        public void Dispose() => inner.Dispose();
    }
}
