/*
 * Checks where the progress folder is placed and that preparing it creates it. The first test
 * passes a made-up environment to DataFolder.Resolve, so the machine's own variables play no part;
 * the second works on the real disk inside a temporary folder that it removes itself.
 */
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Store;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/xdg", null, "/srv/xdg/plonkvale")]
    [InlineData(null, null, "/home/pat/.local/share/plonkvale")]
    [InlineData("", null, "/home/pat/.local/share/plonkvale")]
    [InlineData("relative/data", null, "/home/pat/.local/share/plonkvale")]
    [InlineData("/srv/xdg", "/mnt/stick/progress", "/mnt/stick/progress")]
    public void The_folder_follows_the_override_then_XDG_DATA_HOME_then_the_home_folder(
        string? xdgDataHome, string? overrideFolder, string expected)
    {
        // The XDG rules are the Linux ones; other systems use their application-data folder.
        if (!OperatingSystem.IsLinux())
            return;
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/pat", ["XDG_DATA_HOME"] = xdgDataHome };
        Assert.Equal(expected, DataFolder.Resolve(overrideFolder, environment.GetValueOrDefault));
    }

    [Fact]
    public void Preparing_an_overridden_folder_creates_it()
    {
        var root = Directory.CreateTempSubdirectory("plonkvale-data-").FullName;
        try
        {
            // Neither a nor b exists yet, so both levels have to be created.
            var folder = DataFolder.Prepare(Path.Combine(root, "a", "b"));
            Assert.True(Directory.Exists(folder));
            Assert.True(Path.IsPathRooted(folder));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
