/*
 * Kills a separate process that saves in a loop, then opens what it left behind. One test kills it
 * during ordinary saving, another while it opens a spoilt or missing file beside a backup, and the
 * third lays out a crash's leftovers by hand. The probe's note and forty levels all follow from
 * its counter, so a mix of two saves would fail the checks.
 */
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

/// <summary>A kill at any moment of a save leaves the old or the new file, never a torn one.</summary>
public sealed class KillTests : IDisposable
{
    private readonly StoreFolder folder = new();

    [Fact]
    public async Task A_process_killed_at_random_moments_while_saving_always_leaves_a_whole_recent_file()
    {
        // The clock gives each run other kill moments; the failure messages carry the seed.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        for (var round = 0; round < 20; round++)
        {
            // The folder is not cleared between rounds, so each probe continues from the file the
            // last kill left. The kill comes 0 to 39 ms after the first reported save.
            var reported = await StoreProbe.RunAndKill(folder.File, TimeSpan.FromMilliseconds(random.Next(0, 40)));

            var logger = new ListLogger();
            var store = folder.Open(logger);
            var where = $"round {round}, seed {seed}, reported {reported}";
            Assert.True(logger.Warnings.Count() == 0, where + ": " + string.Join("; ", logger.Warnings));
            var counter = store.GetInt("counter");
            // The probe may have saved one more value after its last line, never two.
            Assert.True(counter == reported || counter == reported + 1, $"{where}, loaded {counter}");
            Assert.Equal($"saved {counter}", store.GetString("note"));
            // The levels must fit the loaded counter: with counter 7, level1 is (7 + 1) % 3 + 1 =
            // 3.
            for (var level = 1; level <= 40; level++)
                Assert.Equal((counter + level) % 3 + 1, store.GetInt("level" + level));
        }
        Assert.Empty(folder.CorruptFiles());
    }

    [Fact]
    public async Task A_process_killed_while_it_recovers_a_spoilt_file_loses_nothing_the_backup_held()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        await StoreProbe.RunAndKill(folder.File, TimeSpan.FromMilliseconds(20));
        for (var round = 0; round < 20; round++)
        {
            // A store that was saved at least twice has a backup; spoil the file beside it.
            while (!File.Exists(folder.Backup)) { await StoreProbe.RunAndKill(folder.File, TimeSpan.FromMilliseconds(20)); }
            // Read before the probe starts, because its saves may replace the backup.
            var held = ProgressFileFormat.Read(File.ReadAllBytes(folder.Backup)).Values.GetInt("counter");
            // Even rounds leave JSON cut off inside the counter, odd rounds no main file at all.
            if (round % 2 == 0) { File.WriteAllText(folder.File, "{ \"version\": 1, \"ints\": { \"counter\": "); } else { File.Delete(folder.File); }

            // Here the delay counts from the start of opening, so the kill can land inside the
            // recovery. The probe may not have reported a save by then, so its result is not used.
            await StoreProbe.RunAndKill(folder.File, TimeSpan.FromMilliseconds(random.Next(0, 30)), fromOpening: true);

            var store = folder.Open(new ListLogger());
            var where = $"round {round}, seed {seed}, the backup held {held}";
            var counter = store.GetInt("counter");
            // More than the backup held is fine, since the probe may have recovered and saved
            // further values before it died.
            Assert.True(counter >= held, $"{where}, loaded {counter}");
            Assert.Equal($"saved {counter}", store.GetString("note"));
            for (var level = 1; level <= 40; level++)
                Assert.Equal((counter + level) % 3 + 1, store.GetInt("level" + level));
        }
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_before_the_rename_is_ignored_and_the_next_save_works()
    {
        var store = folder.Open();
        store.SetInt("level3", 2);
        store.Commit();
        // Longer than any later save, so a save that reused it without truncating would show.
        var unfinished = File.ReadAllBytes(folder.File).Concat(new byte[300]).ToArray();
        File.WriteAllBytes(folder.Temp, unfinished);
        File.Copy(folder.File, folder.Backup, overwrite: true);

        var afterCrash = folder.Open();
        Assert.Equal(2, afterCrash.GetInt("level3"));
        Assert.Empty(folder.Logger.Warnings);

        afterCrash.SetInt("level3", 3);
        afterCrash.Commit();
        Assert.Equal(3, folder.Open().GetInt("level3"));
        // The save must have used up the leftover temp file, not written beside it.
        Assert.False(File.Exists(folder.Temp));
        Assert.Empty(folder.Logger.Warnings);
    }

    public void Dispose() => folder.Dispose();
}
