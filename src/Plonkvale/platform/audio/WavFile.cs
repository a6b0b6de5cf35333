/*
 * Turns the bytes of a sound file into float samples plus the rate and channel count needed to
 * time them. Load reads the file and passes it to Parse, which walks the chunks, lets ReadFormat
 * check the format and hands the sample bytes to Decode. The format chunk must come before the
 * data chunk, because the samples cannot be decoded without it. The walk ends at the first data
 * chunk, so whatever follows is not read.
 */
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

    public static WavFile Parse(ReadOnlySpan<byte> data)
    {
        // The length test comes first because Tag would throw on a shorter span.
        if (data.Length < 12 || Tag(data, 0) != "RIFF" || Tag(data, 8) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }
        (int rate, int channels, int bits)? format = null;
        var pos = 12;
        // A chunk header takes 8 bytes; fewer left over at the end are ignored.
        while (pos + 8 <= data.Length)
        {
            var id = Tag(data, pos);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            var body = pos + 8;
            // Compared unsigned, so a size above the int range is refused here and the casts below
            // cannot turn negative.
            if (size > (uint)(data.Length - body))
            {
                throw new InvalidDataException($"chunk '{id}' claims {size} bytes but the file ends after {data.Length - body}");
            }
            var chunk = data.Slice(body, (int)size);
            if (id == "fmt ")
            {
                format = ReadFormat(chunk);
            }
            else if (id == "data")
            {
                if (format is not var (rate, channels, bits))
                {
                    throw new InvalidDataException("data chunk comes before the fmt chunk");
                }
                return new WavFile(rate, channels, bits, Decode(chunk, channels, bits));
            }
            // Chunks start at even offsets: a body of 5 bytes is followed by one padding byte that
            // its size leaves out.
            pos = body + (int)size + (int)(size & 1);
        }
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
