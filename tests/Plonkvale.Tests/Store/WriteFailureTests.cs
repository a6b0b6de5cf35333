/*
 * Makes saving fail by putting a plain file where the store's folder was, then gives the folder
 * back and checks that the unsaved entries reach the disk. One test gets there through repeated
 * commits and their back-off, the other through Dispose.
 */
using Microsoft.Extensions.Logging;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

public sealed class WriteFailureTests : IDisposable
{
    private readonly StoreFolder folder = new();

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_warning_and_saves_that_back_off_until_one_works()
    {
        // Tests may run as root, who writes through any permission bits, so the folder is taken away
        // and a plain file put in its place: every create inside it fails, for root too.
        var sub = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(sub);
        var logger = new ListLogger();
        var store = new FileProgressStore(Path.Combine(sub, FileProgressStore.DefaultFileName), logger);
        // The store was opened while the folder existed, so the failure comes from saving and not
        // from opening.
        Directory.Delete(sub);
        File.WriteAllText(sub, "in the way");

        store.SetInt("level1", 2);
        // The back-off counts commits, not time, so the loop needs no waiting. The change at frame
        // 150 falls among failing saves and must be neither lost nor warned about again.
        for (var frame = 0; frame < 300; frame++)
        {
            store.Commit();
            if (frame == 150) { store.SetInt("level2", 3); }
        }

        var warning = Assert.Single(logger.Warnings);
        Assert.Contains("kept in memory only", warning);
        // 300 frames: the first try, then after 30 and 60 more commits, then 120.
        Assert.InRange(store.SaveAttempts, 2, 5);
        Assert.Equal(2, store.GetInt("level1"));
        Assert.True(store.HasUnsavedProgress);

        File.Delete(sub);
        Directory.CreateDirectory(sub);
        // LastBackoff commits are enough to reach the next attempt from any point of the back-off;
        // the loop ends early once the save works.
        for (var frame = 0; frame < FileProgressStore.LastBackoff && store.HasUnsavedProgress; frame++) { store.Commit(); }

        // The failed attempts counted in SaveAttempts do not count as writes.
        Assert.Equal(1, store.FileWrites);
        Assert.Contains(logger.Entries, e => e.Level == LogLevel.Information && e.Message.Contains("again"));
        var reloaded = new FileProgressStore(store.FilePath, logger);
        Assert.Equal(3, reloaded.GetInt("level2"));
        Assert.Single(logger.Warnings);
    }

    [Fact]
    public void Closing_tries_once_more_whatever_the_back_off()
    {
        var sub = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(sub);
        var store = new FileProgressStore(Path.Combine(sub, FileProgressStore.DefaultFileName), folder.Logger);
        Directory.Delete(sub);
        File.WriteAllText(sub, "in the way");
        store.SetInt("level4", 1);
        // This commit fails and starts the back-off, so the write has to come from Dispose.
        store.Commit();
        File.Delete(sub);
        Directory.CreateDirectory(sub);

        store.Dispose();

        Assert.False(store.HasUnsavedProgress);
        Assert.Equal(1, new FileProgressStore(store.FilePath, folder.Logger).GetInt("level4"));
    }

    public void Dispose() => folder.Dispose();
}
