/*
 * Measures the committed WAV files and tests the reader that loads them. ClipKeepsItsLevels runs
 * once per file and branches by kind: music by its name, very short clips by their length, and the
 * remaining effects by weighted loudness. The reader tests build small files from Header and put
 * them through both WavFile.Parse, which takes bytes, and WavFile.ReadDuration, which takes a
 * path.
 */
using System.Text;
using Plonkvale.Platform.Audio;

namespace Plonkvale.Tests.Content;

/// <summary>
/// The committed sounds keep their levels: nothing clips, the effects are equally loud as the ear
/// weighs loudness, the music sits a little under them and loops without a click, the impacts
/// keep a body above the lows that small speakers cannot play, and every effect starts and ends
/// at silence.
/// </summary>
public class SoundLevelsTests
{
    /// <summary>
    /// This target applies to K-weighted loudness, while MusicRmsDb below applies to unweighted
    /// level, so the two numbers cannot be compared directly.
    /// </summary>
    private const double EffectLufs = -23;
    private const double MusicRmsDb = -25;
    /// <summary>
    /// Kept with the extension because they are matched against the file names from Files;
    /// GameClips has none and gets it added.
    /// </summary>
    private static readonly string[] Impacts = ["GroundTap.wav", "WoodTap.wav", "brick.wav"];

    private static readonly string[] GameClips =
    [
        "BGMusic", "Nmusic", "Dmusic", "Smusic", "LevClear", "LevFail", "ClickSound", "SlingPull", "GroundTap",
        "WoodTap", "bottleBottle", "ballBottle", "balloonPop", "star", "brick", "broke", "throw",
    ];

    /// <summary>
    /// Climbs from the test binaries to the folder that holds Plonkvale.slnx; passing the root
    /// leaves dir null and throws.
    /// </summary>
    private static string SoundsFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Plonkvale.slnx")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no Plonkvale.slnx above the test binaries"), "content", "sounds");
    }

    /// <summary>
    /// Each file on disk becomes its own test case, so a new sound is measured without being listed
    /// here.
    /// </summary>
    public static TheoryData<string> Files() => [.. Directory.GetFiles(SoundsFolder(), "*.wav").Select(Path.GetFileName).OfType<string>()];

    /// <summary>
    /// Takes an amplitude, hence the factor 20. The floor gives -180 dB for a zero sample instead
    /// of minus infinity.
    /// </summary>
    private static double Db(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    /// <summary>Loudness of the part that sounds: mean power of the 10 ms blocks within 20 dB of the loudest one.</summary>
    private static double ActiveLoudnessDb(float[] x, int rate)
    {
        // At 44100 Hz a block has 441 samples, at 22050 Hz 220; the last one may be shorter.
        var powers = x.Chunk(rate / 100).Select(block => block.Average(s => (double)s * s)).ToArray();
        // A hundredth of the power is 20 dB down, so pauses and tails do not pull the average
        // lower.
        var gate = powers.Max() / 100;
        return 10 * Math.Log10(powers.Where(p => p >= gate).Average());
    }

    [Fact]
    public void EveryClipTheGamePlaysIsThere()
    {
        var missing = GameClips.Where(name => !File.Exists(Path.Combine(SoundsFolder(), name + ".wav")));
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void ClipKeepsItsLevels(string file)
    {
        var wav = WavFile.Load(Path.Combine(SoundsFolder(), file));
        var x = wav.Samples;
        var seconds = wav.Duration.TotalSeconds;
        Assert.Equal((1, 16), (wav.Channels, wav.BitsPerSample));
        Assert.True(Db(x.Max(Math.Abs)) < -1, $"{file} peaks at {Db(x.Max(Math.Abs)):F1} dBFS");
        // -0.691 is the constant offset of the LUFS formula.
        var weighted = -0.691 + ActiveLoudnessDb(Loudness.KWeighted(x, wav.SampleRate), wav.SampleRate);
        if (file.EndsWith("music.wav", StringComparison.OrdinalIgnoreCase))
        {
            Assert.Equal(22050, wav.SampleRate);
            Assert.InRange(seconds, 30, 90);
            Assert.InRange(ActiveLoudnessDb(x, wav.SampleRate), MusicRmsDb - 1, MusicRmsDb + 1);
            // Puts the music's weighted loudness between -27 and -24 LUFS, 1 to 4 dB under the
            // effects' target.
            Assert.InRange(EffectLufs - weighted, 1, 4);
            // Compares the jump from last sample to first with the clip's own steps between
            // neighbours: it may not exceed the step at the 99.9 percent mark, so the largest few
            // do not excuse a click.
            var steps = x.Zip(x.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
            var seam = Math.Abs(x[0] - x[^1]);
            Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"{file} jumps by {seam} where it loops");
            return;
        }
        Assert.Equal(44100, wav.SampleRate);
        // Under 0.1 s there are at most ten blocks to average, so the peak is judged instead.
        if (seconds < 0.1)
        {
            Assert.InRange(Db(x.Max(Math.Abs)), -11, -5);
        }
        else
        {
            Assert.InRange(weighted, EffectLufs - 1, EffectLufs + 1);
        }
        if (Impacts.Contains(file))
        {
            var body = Loudness.HighPassed(x, wav.SampleRate, 300);
            // A share of -10 dB means a tenth of the clip's energy lies above 300 Hz.
            var share = 10 * Math.Log10(body.Sum(s => (double)s * s) / x.Sum(s => (double)s * s));
            Assert.True(share > -10, $"{file} has {share:F1} dB of its energy above 300 Hz: a laptop's speakers would hardly play it");
        }
        // -50 dB is an amplitude of about 0.003, roughly 104 steps of a 16-bit sample.
        Assert.True(Db(Math.Abs(x[0])) <= -50 && Db(Math.Abs(x[^1])) <= -50, $"{file} does not start and end at silence");
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        // Each case breaks one thing: "cut short" promises 400 data bytes and brings 16, "header
        // only" stops after 30 of 44 bytes, and "compressed" has a format code other than 1, which
        // is PCM.
        return new()
        {
            { "empty", [] },
            { "not RIFF", Encoding.ASCII.GetBytes("this is no sound file at all") },
            { "cut short", [.. Header(format: 1, dataBytes: 400), .. new byte[16]] },
            { "header only", Header(format: 1, dataBytes: 0)[..30] },
            { "compressed", [.. Header(format: 2, dataBytes: 4), 0, 0, 0, 0] },
        };
    }

    /// <summary>
    /// Builds a 44-byte header for mono 16-bit sound at 22050 Hz, so a frame takes 2 bytes and a
    /// second 44100. The caller appends the samples.
    /// </summary>
    private static byte[] Header(short format, int dataBytes)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The u8 literals are written as bare bytes; a string would get a length prefix and spoil
        // the layout.
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write((short)1);
        w.Write(22050);
        w.Write(44100);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Flush();
        return stream.ToArray();
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ReaderRejectsWhatIsNoPcmWave(string what, byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Parse(bytes));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), what);
        var path = Path.Combine(Path.GetTempPath(), $"plonkvale-bad-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, bytes);
        try
        {
            var fromHeader = Assert.Throws<InvalidDataException>(() => WavFile.ReadDuration(path));
            // The reader that takes a path must name the file in its error, so the path is looked
            // for in the message.
            Assert.Contains(path, fromHeader.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>The length read from the header alone is the length of the samples, for the game's clips and for a file whose samples come after a chunk longer than the header read.</summary>
    [Fact]
    public void TheHeaderGivesTheLengthOfTheSamples()
    {
        foreach (var file in Directory.EnumerateFiles(SoundsFolder(), "*.wav"))
        {
            Assert.Equal(WavFile.Load(file).Duration, WavFile.ReadDuration(file));
        }
        var header = Header(format: 1, dataBytes: 400);
        // Splits the header at byte 36, before the data chunk, and puts a LIST chunk between. Its
        // length 70001 is odd, so a padding byte follows and 70002 bytes are written; a reader
        // that ignores the padding would miss the data chunk by one.
        byte[] late = [.. header[..36], .. "LIST"u8, .. BitConverter.GetBytes(70001), .. new byte[70002], .. header[36..], .. new byte[400]];
        var path = Path.Combine(Path.GetTempPath(), $"plonkvale-late-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, late);
        try
        {
            Assert.Equal(WavFile.Parse(late).Duration, WavFile.ReadDuration(path));
            // 400 data bytes at 2 bytes a frame make 200 frames.
            Assert.Equal(200, WavFile.Parse(late).FrameCount);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
