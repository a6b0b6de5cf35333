namespace Plonkvale.Platform.Audio;

/// <summary>
/// The length of an Ogg Vorbis file, read from its pages without decoding: the sample rate from
/// the identification header on the first page, the sample count from the last page's granule
/// position. (The packaged game carries its music as Ogg Vorbis; the desktop decodes it.)
/// </summary>
public static class OggVorbisHeader
{
    public static TimeSpan Duration(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // First page: "OggS", 27-byte header, segment table, then the packet "\x01vorbis".
        if (bytes.Length < 58 || !IsPage(bytes, 0)) { throw new InvalidDataException($"{path} is not an Ogg file."); }
        var first = 27 + bytes[26];
        if (bytes.Length < first + 16 || bytes[first] != 1 || System.Text.Encoding.ASCII.GetString(bytes, first + 1, 6) != "vorbis")
        {
            throw new InvalidDataException($"{path} is not Ogg Vorbis.");
        }
        var rate = BitConverter.ToInt32(bytes, first + 12);
        for (var at = bytes.Length - 27; at >= 0; at--)
        {
            if (!IsPage(bytes, at)) { continue; }
            var granule = BitConverter.ToInt64(bytes, at + 6);
            if (rate <= 0 || granule < 0) { break; }
            return TimeSpan.FromSeconds(granule / (double)rate);
        }
        throw new InvalidDataException($"{path} has no last page.");
    }

    private static bool IsPage(byte[] b, int at) => b[at] == 'O' && b[at + 1] == 'g' && b[at + 2] == 'g' && b[at + 3] == 'S';
}
