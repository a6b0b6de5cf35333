using Plonkvale.Platform.Audio;

namespace Plonkvale.Desktop.Audio;

/// <summary>Decodes an Ogg Vorbis clip (the packaged music) to the mixer's mono samples, with NVorbis (which MonoGame already ships).</summary>
public static class OggDecoder
{
    public static ClipSamples Decode(string path)
    {
        try
        {
            using var reader = new NVorbis.VorbisReader(path);
            var all = new List<float>();
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) { all.AddRange(buffer.AsSpan(0, read)); }
            return ClipSamples.FromInterleaved([.. all], reader.Channels, reader.SampleRate);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException or NotSupportedException)
        {
            throw new InvalidDataException($"{path} is not a readable Ogg Vorbis file ({e.Message}).", e);
        }
    }
}
