/*
 * Runs the same assertions on both stores: each test receives a kind name, and Make turns it into
 * a store. xUnit creates a new instance of the class for each case, so a file store starts in an
 * empty folder of its own. The tests read back through the store they wrote to and call no Commit.
 */
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

/// <summary>What every progress store does, run against the memory store and the file store.</summary>
public sealed class ProgressStoreContractTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    /// <summary>
    /// Every name but "memory" gives the file store, so a new kind in Stores needs its own branch
    /// here.
    /// </summary>
    private IProgressStore Make(string kind) =>
        kind == "memory" ? new MemoryProgressStore() : folder.Open();

    [Theory, MemberData(nameof(Stores))]
    public void A_never_written_key_reads_zero_or_empty_and_is_absent(string kind)
    {
        var store = Make(kind);
        Assert.Equal(0, store.GetInt("level5"));
        Assert.Equal("", store.GetString("RATED"));
        Assert.False(store.HasKey("level5"));
        Assert.False(store.HasKey("RATED"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Integers_and_texts_read_back_and_a_stored_zero_is_present(string kind)
    {
        var store = Make(kind);
        store.SetInt("SOUND", 0);
        store.SetInt("BALLOON_LEVEL7", 3);
        store.SetInt("BALLOON_LEVEL7", 2);
        store.SetString("RATED", "Y");

        Assert.True(store.HasKey("SOUND"));
        Assert.Equal(0, store.GetInt("SOUND"));
        Assert.Equal(2, store.GetInt("BALLOON_LEVEL7"));
        Assert.Equal("Y", store.GetString("RATED"));
        // BALLOON_LEVEL7 is a prefix of this key, so only a whole-key match passes.
        Assert.False(store.HasKey("BALLOON_LEVEL70"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void A_key_holds_one_kind_at_a_time(string kind)
    {
        var store = Make(kind);
        store.SetString("Bonus10", "many");
        Assert.Equal(0, store.GetInt("Bonus10"));

        store.SetInt("Bonus10", 7);
        Assert.Equal(7, store.GetInt("Bonus10"));
        Assert.Equal("", store.GetString("Bonus10"));

        // An empty text still counts as stored, and it displaces the integer 7.
        store.SetString("Bonus10", "");
        Assert.True(store.HasKey("Bonus10"));
        Assert.Equal(0, store.GetInt("Bonus10"));
    }

    public void Dispose() => folder.Dispose();
}
