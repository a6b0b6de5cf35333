/*
 * Builds a throwaway content folder, then overwrites one scene or prefab in it again and again and
 * loads LEVEL3 from the result. Mutate picks the damage, LoadAndRun turns the outcome into null or
 * an exception, and the theory judges it. Every case starts from the untouched bytes, so damage
 * does not add up. All cases of a row draw from one Random, so replaying case n means running the
 * cases before it as well.
 */
using System.Text;
using System.Text.RegularExpressions;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Scenes;

/// <summary>
/// Spoilt copies of a real level and of a prefab it uses: every load either works or fails with one
/// line that names the file, and neither the load nor the first frames of what loaded crash or hang.
/// The mutations are seeded; a failure prints the seed and the case to replay it.
/// </summary>
public sealed partial class SceneFuzzTests : IDisposable
{
    /// <summary>
    /// The closing check needs between 6 and 294 of the 300 cases to load (300 / 50 = 6), so both
    /// outcomes have to occur.
    /// </summary>
    private const int Cases = 300;
    /// <summary>
    /// Applies to each case, not to the whole run.
    /// </summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    private readonly string _root = Directory.CreateTempSubdirectory("plonkvale-fuzz-").FullName;
    private readonly ContentCatalog _real = ContentCatalog.Locate();

    public SceneFuzzTests()
    {
        // Sprites, sounds and fonts are read where they are; scenes and prefabs are copies to spoil.
        foreach (var shared in new[] { "sprites", "sounds", "fonts" })
        {
            var source = Path.Combine(_real.Root, shared);
            // A link avoids copying the assets; on Windows the account must be allowed to create
            // symbolic links.
            if (Directory.Exists(source)) { Directory.CreateSymbolicLink(Path.Combine(_root, shared), source); }
        }
        foreach (var own in new[] { "scenes", "prefabs" })
        {
            Directory.CreateDirectory(Path.Combine(_root, own));
            foreach (var file in Directory.GetFiles(Path.Combine(_real.Root, own), "*.json")) { File.Copy(file, Path.Combine(_root, own, Path.GetFileName(file))); }
        }
    }

    [Theory]
    [InlineData("scenes/LEVEL3.json", 17)]
    [InlineData("prefabs/level_bottle.json", 23)]
    public async Task A_spoilt_file_loads_or_fails_with_one_line_naming_a_file(string file, int seed)
    {
        var path = Path.Combine(_root, file);
        var original = File.ReadAllBytes(path);
        var random = new Random(seed);
        var catalog = new ContentCatalog(_root);
        var loaded = 0;
        for (var n = 0; n < Cases; n++)
        {
            var (how, bytes) = Mutate(original, random);
            File.WriteAllBytes(path, bytes);
            var where = $"{file}, seed {seed}, case {n} ({how})";
            // Task.Run moves the work to another thread, so that WaitAsync can give up on it;
            // called directly, a hanging load would block the test itself. A timeout throws and
            // fails the test.
            var outcome = await Task.Run(() => LoadAndRun(catalog)).WaitAsync(HangLimit);
            if (outcome is null) { loaded++; continue; }
            Assert.True(outcome is SceneLoadException, $"{where}: {outcome}");
            Assert.DoesNotContain('\n', outcome.Message);
            Assert.True(FileNamed().IsMatch(outcome.Message), $"{where}: names no file: {outcome.Message}");
        }
        // Mutations that keep the file valid must be common enough for the run to test the frames too.
        Assert.InRange(loaded, Cases / 50, Cases - Cases / 50);
    }

    /// <summary>Null when the level loaded and ran its first frames; the failure otherwise.</summary>
    private static Exception? LoadAndRun(ContentCatalog catalog)
    {
        // With rethrowing off, only what still escapes from Load or Step counts as a failure.
        var host = new HeadlessHost(new HeadlessHostOptions { Content = catalog, RethrowExceptions = false });
        try
        {
            host.Load("LEVEL3");
        }
        catch (Exception e)
        {
            return e;
        }
        try
        {
            // An exception here is wrapped in another type, so the caller cannot mistake it for an
            // acceptable SceneLoadException from the load.
            for (var frame = 0; frame < 5; frame++) { host.Step(); }
        }
        catch (Exception e)
        {
            return new InvalidOperationException("a frame of the loaded level threw: " + e);
        }
        return null;
    }

    /// <summary>
    /// Picked around limits: 1e39 is too large for a float, 1e309 even for a double, 4294967296 is
    /// one more than a uint holds, and 2.5 is no whole number.
    /// </summary>
    private static readonly string[] Numbers = ["1e39", "-1e39", "1e309", "-0", "0", "-1", "1000001", "250000", "2.5", "100000", "4294967296"];

    /// <summary>
    /// The first three entries are not valid UTF-8. The escaped surrogates are plain ASCII that
    /// fails only once decoded, and their own quotes also end the string they land in.
    /// </summary>
    private static readonly byte[][] Junk = [[0xc3, 0x28], [0xff], [0xed, 0xa0, 0x80], "\"\\ud800\""u8.ToArray(), "\"\\udc00x\""u8.ToArray(), "{"u8.ToArray(), "]"u8.ToArray(), "null"u8.ToArray(), [0]];

    private static (string How, byte[] Bytes) Mutate(byte[] original, Random random)
    {
        var text = Encoding.UTF8.GetString(original);
        // Gives 0 to 5, with 5 going to default. Another case or another draw changes what every
        // later case of a seed does.
        switch (random.Next(6))
        {
            case 0:
            {
                // Digits inside names match too. The file must contain at least one number, or the
                // index below is out of range.
                var numbers = NumberToken().Matches(text);
                var m = numbers[random.Next(numbers.Count)];
                var by = Numbers[random.Next(Numbers.Length)];
                return ($"number {m.Value} at {m.Index} -> {by}", Encoding.UTF8.GetBytes(text[..m.Index] + by + text[(m.Index + m.Length)..]));
            }
            case 1:
            {
                var strings = StringToken().Matches(text);
                var m = strings[random.Next(strings.Count)];
                // Lands after the opening quote: "abc" with its quotes is 5 long, so the offset is
                // 1 to 3. For an empty string Math.Max keeps the range at 1, which puts the junk
                // between the quotes.
                var at = m.Index + 1 + random.Next(Math.Max(1, m.Length - 2));
                var junk = Junk[random.Next(Junk.Length)];
                return ($"bytes inside the text at {at}", [.. original[..at], .. junk, .. original[at..]]);
            }
            case 2:
            {
                var at = random.Next(original.Length);
                var length = random.Next(1, 40);
                // Cuts 1 to 39 bytes; Math.Min below stops a cut near the end from reaching past
                // the file.
                return ($"{length} bytes cut at {at}", [.. original[..at], .. original[Math.Min(original.Length, at + length)..]]);
            }
            case 3:
            {
                // The flip works in place, so it needs a copy to keep the original intact for
                // later cases.
                var bytes = (byte[])original.Clone();
                var at = random.Next(bytes.Length);
                var bit = random.Next(8);
                bytes[at] ^= (byte)(1 << bit);
                return ($"bit {bit} of byte {at} flipped", bytes);
            }
            case 4:
            {
                var at = random.Next(original.Length);
                // A cut at 0 leaves an empty file.
                return ($"cut off at {at}", original[..at]);
            }
            default:
            {
                // Keys and values both match, so a key may receive a value's text; a and b may
                // also be the same, which leaves the file as it was.
                var strings = StringToken().Matches(text);
                var a = strings[random.Next(strings.Count)];
                var b = strings[random.Next(strings.Count)];
                return ($"text at {a.Index} replaced by {b.Value}", Encoding.UTF8.GetBytes(text[..a.Index] + b.Value + text[(a.Index + a.Length)..]));
            }
        }
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex NumberToken();

    [GeneratedRegex("\"[^\"\\\\]*\"")]
    private static partial Regex StringToken();

    [GeneratedRegex(@"content/(scenes|prefabs)/[^ :]+\.json")]
    private static partial Regex FileNamed();

    /// <summary>
    /// Deleting recursively removes the symbolic links themselves and leaves the real assets they
    /// point to.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);
}
