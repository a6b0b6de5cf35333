using Plonkvale.Platform.Content;

namespace Plonkvale.Tests.Desktop;

/// <summary>
/// The packaged game carries its music as Ogg Vorbis: the catalogue finds an .ogg clip (a WAV
/// of the same name wins) with its length from the file's pages, and the desktop decodes it to
/// the mixer's mono samples. The fixture is half a second of a 440 Hz tone in stereo at 22050 Hz.
/// </summary>
public sealed class OggClipTests : IDisposable
{
    private static readonly string Tone = Path.Combine(ContentFolder.RepositoryRoot(), "tests", "Plonkvale.Tests", "Desktop", "Fixtures", "tone.ogg");
    private readonly string _content = Directory.CreateTempSubdirectory("plonkvale-ogg-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void An_ogg_clip_has_its_length_and_decodes_to_the_tone()
    {
        Directory.CreateDirectory(Path.Combine(_content, "sounds"));
        File.Copy(Tone, Path.Combine(_content, "sounds", "Nmusic.ogg"));
        var clip = new ContentCatalog(_content).GetClip("Nmusic");
        Assert.Equal(0.5, clip.Length, 2);

        var samples = Plonkvale.Desktop.Audio.OggDecoder.Decode(clip.Path!);
        Assert.Equal(22050, samples.Rate);
        Assert.InRange(samples.Samples.Length, 11000, 11100);
        Assert.InRange(samples.Samples.Max(), 0.45f, 0.55f);
        var crossings = samples.Samples.Zip(samples.Samples.Skip(1)).Count(p => p.First < 0 && p.Second >= 0);
        Assert.InRange(crossings, 215, 225);
    }

    [Fact]
    public void A_wav_of_the_same_name_wins_and_a_broken_ogg_is_invalid_data()
    {
        var sounds = Path.Combine(_content, "sounds");
        Directory.CreateDirectory(sounds);
        File.Copy(Tone, Path.Combine(sounds, "Nmusic.ogg"));
        File.Copy(Path.Combine(ContentFolder.Locate(), "sounds", "ClickSound.wav"), Path.Combine(sounds, "Nmusic.wav"));
        Assert.EndsWith(".wav", new ContentCatalog(_content).GetClip("Nmusic").Path);

        var broken = Path.Combine(sounds, "Broken.ogg");
        File.WriteAllBytes(broken, File.ReadAllBytes(Tone)[..40]);
        Assert.Throws<InvalidDataException>(() => new ContentCatalog(_content).GetClip("Broken"));
        Assert.Throws<InvalidDataException>(() => Plonkvale.Desktop.Audio.OggDecoder.Decode(broken));
    }
}
