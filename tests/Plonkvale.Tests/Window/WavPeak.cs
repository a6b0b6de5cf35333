namespace Plonkvale.Tests.Window;

/// <summary>The samples of a WAV file (16-bit or float PCM, channels interleaved) as fractions of full scale, and the loudest.</summary>
internal static class WavPeak
{
    public static double Of(byte[] wav) => Samples(wav).Max(Math.Abs);

    public static double[] Samples(byte[] wav)
    {
        var (format, bits, data) = (0, 0, -1);
        var dataLength = 0;
        for (var at = 12; at + 8 <= wav.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(wav, at, 4);
            var size = BitConverter.ToInt32(wav, at + 4);
            if (id == "fmt ")
            {
                format = BitConverter.ToUInt16(wav, at + 8);
                bits = BitConverter.ToUInt16(wav, at + 22);
                if (format == 0xFFFE) { format = BitConverter.ToUInt16(wav, at + 32); }
            }
            if (id == "data")
            {
                data = at + 8;
                // A writer that was stopped early leaves the size unset: take the rest of the file.
                dataLength = size <= 0 || data + size > wav.Length ? wav.Length - data : size;
                break;
            }
            at += 8 + size + (size & 1);
        }
        if (data < 0) { throw new InvalidDataException("The WAV file has no data."); }
        var samples = new List<double>();
        var step = bits / 8;
        for (var i = data; i + step <= data + dataLength; i += step)
        {
            double s = (format, bits) switch
            {
                (3, 32) => BitConverter.ToSingle(wav, i),
                (1, 16) => BitConverter.ToInt16(wav, i) / 32768.0,
                _ => throw new InvalidDataException($"Unexpected WAV format {format} with {bits} bits."),
            };
            samples.Add(s);
        }
        return [.. samples];
    }
}
