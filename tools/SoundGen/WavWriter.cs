/*
 * Turns samples on a scale of -1 to 1 into a WAV file: a 44-byte header, then two bytes a sample.
 */
using System.Text;
using Plonkvale.SoundGen.Dsp;
using Plonkvale.SoundGen.Levels;

namespace Plonkvale.SoundGen;

/// <summary>Writes 16-bit mono PCM WAV, refusing any sample that would reach the peak ceiling.</summary>
internal static class WavWriter
{
    public static void Write(string path, double[] samples, int rate)
    {
        var ceiling = Sig.FromDb(LevelRules.PeakCeilingDb);
        var worst = Sig.Peak(samples);
        // Tested before File.Create, so a refused clip leaves a file already at that path as it
        // was.
        if (worst >= ceiling)
        {
            throw new InvalidOperationException($"{Path.GetFileName(path)}: peak {Sig.Db(worst):F2} dBFS reaches the {LevelRules.PeakCeilingDb} dBFS ceiling");
        }
        using var file = new BinaryWriter(File.Create(path), Encoding.ASCII);
        var dataBytes = samples.Length * 2;
        file.Write("RIFF"u8);
        // The size of all that follows this field: 36 header bytes plus the data, so 42 for three
        // samples.
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)1);
        file.Write(rate);
        file.Write(rate * 2);
        file.Write((short)2);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (var s in samples)
        {
            // The peak is below the ceiling, itself under 1, so the product fits a short.
            file.Write((short)Math.Round(s * 32767));
        }
    }
}
