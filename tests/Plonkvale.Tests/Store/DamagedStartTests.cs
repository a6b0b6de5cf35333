/*
 * Runs one test over a table of spoilt progress folders, each case pairing an action that lays out
 * the files with the entries that should survive. The test opens the store, starts the level grid
 * on it in a headless host, and compares both with the expected entries. It then adds an entry,
 * closes the store and, where saving is possible, opens it again to see what reached the disk. The
 * main and backup texts hold different keys and a different level2, so the result shows which of
 * them an entry came from.
 */
using System.Text;
using Plonkvale.Platform.Host;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

/// <summary>
/// The game starts on every damaged or odd progress folder a player's disk can hold, keeps every entry
/// that can still be read (from the file, then from the backup), and sets aside a copy of what it could
/// not read. Each case starts the real beginner grid on the store, which must show the kept stars.
/// </summary>
public sealed class DamagedStartTests : IDisposable
{
    private readonly StoreFolder folder = new();

    // The file as the game writes it: keys sorted, one entry a line.
    private const string Main = """
        {
          "version": 1,
          "ints": {
            "INTER_LEVEL5": 1,
            "SOUND": 1,
            "level1": 3,
            "level2": 2
          },
          "strings": {
            "RATED": "Y"
          }
        }
        """;

    private const string Backup = """{ "version": 1, "ints": { "Bonus10": 5, "level1": 3, "level2": 1 }, "strings": {} }""";

    private static readonly Dictionary<string, object> MainEntries = new()
    {
        ["INTER_LEVEL5"] = 1, ["SOUND"] = 1, ["level1"] = 3, ["level2"] = 2, ["RATED"] = "Y",
    };

    private static readonly Dictionary<string, object> BackupEntries = new() { ["Bonus10"] = 5, ["level1"] = 3, ["level2"] = 1 };

    /// <summary>
    /// TryAdd leaves a key that is already there alone, so the main file wins: level2 stays 2
    /// although the backup says 1, and Bonus10 is added from the backup. A cut-off file passes its
    /// own shorter set as main.
    /// </summary>
    private static Dictionary<string, object> MainThenBackup(Dictionary<string, object>? main = null)
    {
        var all = new Dictionary<string, object>(main ?? MainEntries);
        foreach (var (key, value) in BackupEntries) { all.TryAdd(key, value); }
        return all;
    }

    /// <summary>How the main file is spoilt; "" for none, null for no main file.</summary>
    private sealed record Case(string Name, Action<StoreFolder> Arrange, Dictionary<string, object> Expected, bool Saves = true, bool CopyAside = false);

    /// <summary>
    /// GetBytes writes no byte-order mark, so the case that needs one puts the three bytes in front
    /// itself.
    /// </summary>
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Works on bytes because a string could not carry invalid UTF-8 such as 0xc3 0x28 through the
    /// encoder. The marker must occur in Main: IndexOf gives -1 for a missing one, and the insert
    /// would land in the wrong place without an error.
    /// </summary>
    private static byte[] Spliced(string after, byte[] insert)
    {
        var at = Main.IndexOf(after, StringComparison.Ordinal) + after.Length;
        return [.. Bytes(Main[..at]), .. insert, .. Bytes(Main[at..])];
    }

    /// <summary>
    /// Returns the action instead of running it, so nothing is written until the test has its
    /// folder. A null leaves that file absent; the good backup is written unless a case says
    /// otherwise.
    /// </summary>
    private static Action<StoreFolder> Files(byte[]? main, string? backup = Backup) => f =>
    {
        if (main != null) { File.WriteAllBytes(f.File, main); }
        if (backup != null) { File.WriteAllText(f.Backup, backup); }
    };

    /// <summary>
    /// Has to come after MainEntries and BackupEntries, because static initialisers run in textual
    /// order and MainThenBackup reads both while this table is built.
    /// </summary>
    private static readonly Case[] All =
    [
        new("missing main file, good backup", Files(null), BackupEntries),
        new("invalid UTF-8 in a key", Files(Spliced("\"SOUND\": 1,", [.. Bytes("\n\"lev"), 0xc3, 0x28, .. Bytes("el9\": 2,")])), MainThenBackup(), CopyAside: true),
        new("a lone surrogate in a key", Files(Spliced("\"SOUND\": 1,", Bytes("\n\"\\ud800\": 2,"))), MainThenBackup(), CopyAside: true),
        new("a lone surrogate in a text", Files(Spliced("\"RATED\": \"Y\"", Bytes(",\n\"NAME\": \"\\udc00\""))), MainThenBackup(), CopyAside: true),
        new("one bad value among good ones", Files(Spliced("\"SOUND\": 1,", Bytes("\n\"level7\": 2.5,")), backup: null), MainEntries, CopyAside: true),
        new("a duplicate key", Files(Spliced("\"level2\": 2", Bytes(",\n\"level2\": 1")), backup: null), MainEntries, CopyAside: true),
        new("a byte-order mark", Files([0xef, 0xbb, 0xbf, .. Bytes(Main)], backup: null), MainEntries, CopyAside: true),
        new("a comment", Files(Spliced("\"ints\": {", Bytes(" // stars")), backup: null), MainEntries, CopyAside: true),
        new("cut off after two entries", Files(Bytes(Main[..(Main.IndexOf("\"SOUND\": 1,", StringComparison.Ordinal) + 11)])),
            MainThenBackup(new() { ["INTER_LEVEL5"] = 1, ["SOUND"] = 1 }), CopyAside: true),
        new("a later version", Files(Bytes(Main.Replace("\"version\": 1", "\"version\": 2", StringComparison.Ordinal))), BackupEntries, CopyAside: true),
        new("not JSON, no backup", Files(Bytes("level5=3"), backup: null), new(), CopyAside: true),
        new("a FIFO in the file's place", f => { MakeFifo(f.File); Files(null)(f); }, BackupEntries),
        new("a link to /dev/zero in the file's place", f => { File.CreateSymbolicLink(f.File, "/dev/zero"); Files(null)(f); }, BackupEntries),
        new("an oversized file", f => { Files(null)(f); File.WriteAllBytes(f.File, [.. Bytes(Main), .. new byte[5 << 20].Select(_ => (byte)' ')]); }, BackupEntries),
        new("a folder in the file's place", f => { Directory.CreateDirectory(f.File); Files(null)(f); }, BackupEntries, Saves: false),
        // Root reads through permission bits; a link to a file whose reads fail stands for one the player may not read.
        new("a file that cannot be read", f => { File.CreateSymbolicLink(f.File, "/proc/self/mem"); Files(null)(f); }, BackupEntries, Saves: false),
        new("a folder in the backup's place", f => { Directory.CreateDirectory(f.Backup); Files(Bytes(Main), backup: null)(f); }, MainEntries),
        // Tests may run as root, who writes through permission bits: a plain file in the folder's
        // place stands for a folder nobody may write in.
        new("a data folder that cannot be written", f => { Files(Bytes(Main))(f); }, MainEntries, Saves: false),
    ];

    /// <summary>
    /// The test finds its case again by name with Single, so two cases may not share a name.
    /// </summary>
    public static TheoryData<string> Names() => new(All.Select(c => c.Name));

    [Theory, MemberData(nameof(Names))]
    public void The_game_starts_and_keeps_every_readable_entry(string name)
    {
        var test = All.Single(c => c.Name == name);
        test.Arrange(folder);
        // Taken before the store opens, since recovery replaces the file. It is read only for
        // cases that expect a copy: reading the FIFO would block, and /dev/zero has no end.
        var original = test.CopyAside ? File.ReadAllBytes(folder.File) : null;
        var store = folder.Open();
        // The folder is blocked only after the store has read it, so loading works and just the
        // later saves fail.
        if (name == "a data folder that cannot be written") { BlockFolder(); }

        var grid = StartGrid(store);

        AssertHolds(store, test.Expected, name);
        // A store without level1 must show the object for no stars, level1_0star, as when the file
        // is not JSON and there is no backup.
        var stars = test.Expected.TryGetValue("level1", out var s) ? (int)s : 0;
        Assert.True(grid.Engine.AllObjects.Single(o => o.Name == $"level1_{stars}star").ActiveInHierarchy, name + ": the grid shows the kept stars");
        if (test.CopyAside)
        {
            var aside = Assert.Single(folder.CorruptFiles());
            Assert.Equal(original, File.ReadAllBytes(aside));
        }

        // A new entry gives the store something to save in this session; Dispose then makes a last
        // attempt to write it.
        store.SetInt("level3", 2);
        grid.Step();
        store.Dispose();
        // The store must not replace a file it failed to read: the link still points where it did,
        // and no copy was made.
        if (name == "a file that cannot be read")
        {
            Assert.Equal("/proc/self/mem", new FileInfo(folder.File).LinkTarget);
            Assert.Empty(folder.CorruptFiles());
        }
        // Where saving cannot work, the entry has to be reported as unsaved, and there is no
        // second start to check.
        if (!test.Saves)
        {
            Assert.True(store.HasUnsavedProgress);
            Assert.Contains(folder.Logger.Warnings, w => w.Contains("kept in memory only", StringComparison.Ordinal));
            return;
        }
        var logger = new ListLogger();
        var again = folder.Open(logger);
        Assert.Empty(logger.Warnings);
        // The copy adds level3 without changing the shared expected set, which other cases use
        // too. Finding all of it shows that recovered and new entries both reached the disk.
        AssertHolds(again, new Dictionary<string, object>(test.Expected) { ["level3"] = 2 }, name + ", next start");
    }

    /// <summary>
    /// File.Delete removes no directories, so this fits only a folder that holds plain files, as in
    /// the one case that calls it. The field is set last, once there is something for Dispose to
    /// put back.
    /// </summary>
    private void BlockFolder()
    {
        foreach (var f in Directory.GetFileSystemEntries(folder.Path)) { File.Delete(f); }
        var moved = folder.Path + "-away";
        Directory.Move(folder.Path, moved);
        File.WriteAllText(folder.Path, "in the way");
        blocked = moved;
    }

    /// <summary>
    /// Where the real folder waits while a plain file has its place; null unless BlockFolder ran.
    /// </summary>
    private string? blocked;

    private static HeadlessHost StartGrid(IProgressStore store)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Store = store });
        host.Load("LEVEL_SELECT_BEGINNER");
        host.Step();
        return host;
    }

    /// <summary>
    /// Checks HasKey first because a missing integer reads as 0. The type of the expected value
    /// picks the getter, and entries beyond the expected ones are not looked at.
    /// </summary>
    private static void AssertHolds(IProgressStore store, Dictionary<string, object> expected, string where)
    {
        foreach (var (key, value) in expected)
        {
            Assert.True(store.HasKey(key), $"{where}: {key} is missing");
            if (value is int n) { Assert.Equal(n, store.GetInt(key)); } else { Assert.Equal(value, store.GetString(key)); }
        }
    }

    /// <summary>
    /// Runs the mkfifo command, which must be on the path. The exit code is checked so that a case
    /// cannot go on without its FIFO.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// The plain file has to go before the folder can be moved back to its path, and the folder
    /// must be back before StoreFolder is disposed.
    /// </summary>
    public void Dispose()
    {
        if (blocked != null)
        {
            File.Delete(folder.Path);
            Directory.Move(blocked, folder.Path);
        }
        folder.Dispose();
    }
}
