using Microsoft.Extensions.Logging;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

public sealed class WriteFailureTests : IDisposable
{
    private readonly StoreFolder folder = new();

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_warning_and_the_save_is_retried_until_it_works()
    {
        // Tests may run as root, who writes through any permission bits, so the folder is taken away
        // and a plain file put in its place: every create inside it fails, for root too.
        var sub = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(sub);
        var logger = new ListLogger();
        var store = new FileProgressStore(Path.Combine(sub, FileProgressStore.DefaultFileName), logger);
        Directory.Delete(sub);
        File.WriteAllText(sub, "in the way");

        store.SetInt("level1", 2);
        store.Commit();
        store.SetInt("level2", 3);
        store.Commit();
        store.Dispose();

        Assert.Single(logger.Warnings);
        Assert.Equal(2, store.GetInt("level1"));
        Assert.Equal(0, store.FileWrites);

        File.Delete(sub);
        Directory.CreateDirectory(sub);
        store.Commit();

        Assert.Equal(1, store.FileWrites);
        Assert.Contains(logger.Entries, e => e.Level == LogLevel.Information);
        var reloaded = new FileProgressStore(store.FilePath, logger);
        Assert.Equal(3, reloaded.GetInt("level2"));
        Assert.Single(logger.Warnings);
    }

    public void Dispose() => folder.Dispose();
}
