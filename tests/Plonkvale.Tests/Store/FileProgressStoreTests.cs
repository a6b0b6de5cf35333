/*
 * Checks when the progress store writes to disk and what it writes. Set calls change values in
 * memory, Commit saves them if something changed, and disposing saves what is left. Tests see the
 * result by opening a second store on the same folder, by reading the files as text or by counting
 * FileWrites.
 */
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

public sealed class FileProgressStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    [Fact]
    public void Committed_values_are_there_after_a_reload_and_uncommitted_ones_are_not()
    {
        var store = folder.Open();
        store.SetInt("level1", 3);
        store.SetInt("INTER_LEVEL3", 0);
        store.SetString("RATED", "Y");
        store.Commit();
        store.SetInt("level2", 1);

        // The first store is still open and not disposed, so level2 has not reached the disk.
        var reloaded = folder.Open();
        Assert.Equal(3, reloaded.GetInt("level1"));
        // A stored 0 still counts as present, which GetInt alone could not show.
        Assert.True(reloaded.HasKey("INTER_LEVEL3"));
        Assert.Equal("Y", reloaded.GetString("RATED"));
        Assert.False(reloaded.HasKey("level2"));
        Assert.Empty(folder.Logger.Warnings);
    }

    [Fact]
    public void A_frame_of_many_writes_saves_once_and_a_frame_without_changes_saves_nothing()
    {
        var store = folder.Open();
        for (var n = 1; n <= 40; n++)
            store.SetInt("level" + n, 2);
        store.SetInt("SOUND", 1);
        store.Commit();
        Assert.Equal(1, store.FileWrites);

        store.Commit();
        // Setting the value it already has is not a change, so the next Commit writes nothing.
        store.SetInt("SOUND", 1);
        store.Commit();
        Assert.Equal(1, store.FileWrites);

        store.SetInt("SOUND", 0);
        store.Commit();
        Assert.Equal(2, store.FileWrites);
    }

    [Fact]
    public void The_file_is_versioned_sorted_json_and_the_last_save_is_kept_as_backup()
    {
        var store = folder.Open();
        store.SetInt("level5", 3);
        store.Commit();
        store.SetString("RATED", "Y");
        store.SetInt("SOUND", 1);
        store.SetInt("BALLOON_LEVEL7", 2);
        store.Commit();

        var text = File.ReadAllText(folder.File);
        Assert.Contains("\"version\": 1", text);
        // Integers come before strings, and keys are sorted by character code, which puts capitals
        // before lowercase: SOUND before level5.
        var order = new[] { "\"BALLOON_LEVEL7\": 2", "\"SOUND\": 1", "\"level5\": 3", "\"strings\"", "\"RATED\": \"Y\"" }
            .Select(part => text.IndexOf(part, StringComparison.Ordinal)).ToArray();
        // Checked first, because a missing leading part would give -1 and still look sorted.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);

        var backup = File.ReadAllText(folder.Backup);
        Assert.Contains("\"level5\": 3", backup);
        // The backup holds the first commit, made before SOUND was set.
        Assert.DoesNotContain("SOUND", backup);
    }

    [Fact]
    public void Disposing_saves_what_the_last_frame_left()
    {
        // There is no Commit here; leaving the using block disposes the store, and that does the
        // saving.
        using (var store = folder.Open())
            store.SetInt("Bonus20", 4);
        Assert.Equal(4, folder.Open().GetInt("Bonus20"));
    }

    public void Dispose() => folder.Dispose();
}
