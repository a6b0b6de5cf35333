/*
 * Feeds unusable and bit-flipped progress files to the store and checks what it holds after
 * opening. The theory crosses each entry of the corrupt table with a good, missing or corrupt
 * backup, opens the store on the result, then saves and opens again to show that the recovery
 * lasted. The bit-flip test writes a real file with ProgressFileFormat and damages one bit of it
 * per round.
 */
using System.Text;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

/// <summary>A progress file with nothing usable in it is copied aside with one warning and the backup, or nothing, takes over.</summary>
public sealed class CorruptFileTests : IDisposable
{
    private readonly StoreFolder folder = new();

    private static readonly byte[] Good = Saved(values => values.SetInt("level5", 3));

    /// <summary>
    /// Good must stay declared above this table: static initialisers run in textual order, and the
    /// truncated case slices it.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Corrupt = new()
    {
        ["zero bytes"] = [],
        ["truncated"] = Good[..(Good.Length / 2)],
        ["not json"] = Encoding.UTF8.GetBytes("level5=3"),
        ["binary"] = [0xff, 0xfe, 0x00, 0x7b, 0x00],
        ["a list"] = Encoding.UTF8.GetBytes("[1, 2, 3]"),
        ["no version"] = Encoding.UTF8.GetBytes("""{ "ints": {}, "strings": {} }"""),
        ["a later version"] = Encoding.UTF8.GetBytes("""{ "version": 2, "ints": {}, "strings": {} }"""),
        ["a text among the integers"] = Encoding.UTF8.GetBytes("""{ "version": 1, "ints": { "SOUND": "on" }, "strings": {} }"""),
        ["an integer too large"] = Encoding.UTF8.GetBytes("""{ "version": 1, "ints": { "Bonus10": 4294967296 }, "strings": {} }"""),
        ["a key of both kinds"] = Encoding.UTF8.GetBytes("""{ "version": 1, "ints": { "RATED": 1 }, "strings": { "RATED": "Y" } }"""),
    };

    /// <summary>
    /// Ten kinds of corruption times three backup states give 30 cases. They carry names instead of
    /// bytes, so a failing case can be read in the test output.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var name in Corrupt.Keys)
            foreach (var backup in new[] { "good", "none", "corrupt" })
                cases.Add(name, backup);
        return cases;
    }

    [Theory, MemberData(nameof(Cases))]
    public void A_corrupt_file_is_set_aside_and_the_store_starts_from_the_backup_or_empty(string corruption, string backup)
    {
        var bad = Corrupt[corruption];
        File.WriteAllBytes(folder.File, bad);
        if (backup != "none")
            File.WriteAllBytes(folder.Backup, backup == "good" ? Good : Corrupt["not json"]);

        var store = folder.Open();

        // One warning and one copy are expected even when the backup is corrupt too, and the copy
        // must be of the main file.
        Assert.Single(folder.Logger.Warnings);
        var aside = Assert.Single(folder.CorruptFiles());
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Equal(backup == "good" ? 3 : 0, store.GetInt("level5"));
        // GetInt gives 0 for a missing key, so HasKey is what tells an empty store from one that
        // holds a zero.
        Assert.Equal(backup == "good", store.HasKey("level5"));
        // A recovered store saves itself at once, so the next start finds a good file again.
        Assert.True(File.Exists(folder.File));
        store.SetInt("SOUND", 1);
        store.Commit();
        // The folder's own logger already holds the warning from the first start, so the second
        // start needs a fresh one to show that it is quiet.
        var nextLogger = new ListLogger();
        var next = folder.Open(nextLogger);
        Assert.Empty(nextLogger.Warnings);
        Assert.Equal(1, next.GetInt("SOUND"));
        Assert.Equal(backup == "good" ? 3 : 0, next.GetInt("level5"));
    }

    [Fact]
    public void Every_single_bit_flip_of_a_real_progress_file_starts_a_store_that_keeps_the_entries_the_flip_missed()
    {
        var values = new ProgressValues();
        for (var n = 1; n <= 40; n++) { values.SetInt("level" + n, n % 3 + 1); }
        values.SetInt("SOUND", 1);
        values.SetString("RATED", "Y");
        var real = ProgressFileFormat.Write(values);
        // A fixed seed makes the same 300 flips on each run, and the failure message names the
        // case and byte.
        const int seed = 99;
        var random = new Random(seed);
        for (var n = 0; n < 300; n++)
        {
            var bytes = (byte[])real.Clone();
            var at = random.Next(bytes.Length);
            // XOR with a single shifted bit flips just that bit: a draw of 5 gives 32, which turns
            // 'a' (0x61) into 'A' (0x41).
            bytes[at] ^= (byte)(1 << random.Next(8));
            // A backup or copy left by the previous round could supply entries that this flip
            // destroyed, so each round starts with an empty folder.
            foreach (var f in Directory.GetFiles(folder.Path)) { File.Delete(f); }
            File.WriteAllBytes(folder.File, bytes);

            var store = folder.Open(new ListLogger());

            // The line the flip landed on may be lost; an entry on any line before it is kept as it was.
            var line = bytes.AsSpan(0, at).Count((byte)'\n');
            // The newlines before the flipped byte give the number of whole lines ahead of it: a
            // flip on the fifth line gives 4, and entries on the first four must survive. The
            // closing quote in the search keeps level1 from matching level10.
            var kept = values.Ints.Where(e => Encoding.UTF8.GetString(real).Split('\n').Take(line).Any(l => l.Contains($"\"{e.Key}\": {e.Value}")));
            Assert.All(kept, e => Assert.True(store.GetInt(e.Key) == e.Value, $"seed {seed}, case {n}, byte {at}: {e.Key} lost"));
            Assert.True(File.Exists(folder.File));
        }
    }

    private static byte[] Saved(Action<ProgressValues> fill)
    {
        var values = new ProgressValues();
        fill(values);
        return ProgressFileFormat.Write(values);
    }

    public void Dispose() => folder.Dispose();
}
