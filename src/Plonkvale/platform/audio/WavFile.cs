using System.Buffers.Binary;
using System.Text;

namespace Plonkvale.Platform.Audio;

/// <summary>
/// A RIFF/WAVE file with uncompressed PCM samples (8 or 16 bit, any channel count and rate),
/// read fully into memory. Unknown chunks are skipped; anything that is not such a file throws
/// <see cref="InvalidDataException"/> naming what is wrong.
/// </summary>
public sealed class WavFile
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;

    public int SampleRate { get; }
    public int Channels { get; }
    public int BitsPerSample { get; }

    /// <summary>The samples scaled to −1..1, channels interleaved.</summary>
    public float[] Samples { get; }

    /// <summary>
    /// A frame is one sample for each channel: 8 stereo samples make 4 frames. ReadFormat refuses
    /// zero channels, so the division holds.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    public TimeSpan Duration => TimeSpan.FromSeconds((double)FrameCount / SampleRate);

    private WavFile(int sampleRate, int channels, int bitsPerSample, float[] samples)
    {
        SampleRate = sampleRate;
        Channels = channels;
        BitsPerSample = bitsPerSample;
        Samples = samples;
    }

    public static WavFile Load(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            // Parse knows no path, so it is put in front here; errors from reading the file itself
            // pass through unchanged.
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// The file's length in time, from its header: only the start of the file is read (the game
    /// asks for the length of every clip a scene names, music among them, while the scene loads).
    /// </summary>
    public static TimeSpan ReadDuration(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var head = new byte[(int)Math.Min(file.Length, HeaderBytes)];
            file.ReadExactly(head);
            if (Locate(head, file.Length) is not var ((rate, channels, bits), _, size)) { return Load(path).Duration; }
            return TimeSpan.FromSeconds((double)(size / (bits / 8) / channels) / rate);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>How much of a file <see cref="ReadDuration"/> reads to find the format and the samples' chunk.</summary>
    private const int HeaderBytes = 64 * 1024;

    public static WavFile Parse(ReadOnlySpan<byte> data)
    {
        var ((rate, channels, bits), start, size) = Locate(data, data.Length)!.Value;
        return new WavFile(rate, channels, bits, Decode(data.Slice(start, (int)size), channels, bits));
    }

    /// <summary>
    /// The format and the place of the samples' chunk, from the first bytes of a file of that
    /// length; null when those bytes end before the samples' chunk is reached.
    /// </summary>
    private static ((int Rate, int Channels, int Bits) Format, int Start, long Size)? Locate(ReadOnlySpan<byte> data, long fileLength)
    {
        if (data.Length < 12 || Tag(data, 0) != "RIFF" || Tag(data, 8) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }
        (int rate, int channels, int bits)? format = null;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = Tag(data, pos);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            var body = pos + 8;
            if (size > fileLength - body)
            {
                throw new InvalidDataException($"chunk '{id}' claims {size} bytes but the file ends after {fileLength - body}");
            }
            if (id == "data")
            {
                return format is { } f ? (f, body, size) : throw new InvalidDataException("data chunk comes before the fmt chunk");
            }
            if (body + size > data.Length) { return null; }
            if (id == "fmt ") { format = ReadFormat(data.Slice(body, (int)size)); }
            pos = body + (int)size + (int)(size & 1);
        }
        if (data.Length < fileLength) { return null; }
        throw new InvalidDataException(format is null ? "no fmt chunk" : "no data chunk");
    }

    private static (int, int, int) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
        {
            throw new InvalidDataException($"fmt chunk is {chunk.Length} bytes, at least 16 expected");
        }
        var code = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (code != PcmFormat && code != ExtensibleFormat)
        {
            throw new InvalidDataException($"format code {code} is not PCM");
        }
        if (bits != 8 && bits != 16)
        {
            throw new InvalidDataException($"{bits}-bit samples are not supported (8 or 16)");
        }
        // The rate is read as signed, so a stored value too large for an int comes out negative
        // and is refused as well.
        if (channels == 0 || rate <= 0)
        {
            throw new InvalidDataException($"bad format: {channels} channels at {rate} Hz");
        }
        return (rate, channels, bits);
    }

    private static float[] Decode(ReadOnlySpan<byte> chunk, int channels, int bits)
    {
        var bytesPerSample = bits / 8;
        // Rounds down to whole frames: 11 bytes of 16-bit stereo hold 5 samples, of which 4 are
        // kept.
        var count = chunk.Length / bytesPerSample / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            // 8-bit samples are unsigned around 128, so 0 gives -1 and 255 about 0.99; 16-bit ones
            // are signed, and -32768 gives -1.
            samples[i] = bits == 8
                ? (chunk[i] - 128) / 128f
                : BinaryPrimitives.ReadInt16LittleEndian(chunk[(2 * i)..]) / 32768f;
        }
        return samples;
    }

    private static string Tag(ReadOnlySpan<byte> data, int offset) =>
        Encoding.ASCII.GetString(data.Slice(offset, 4));
}
