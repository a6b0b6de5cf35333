/*
 * Writes a fonts.json into a temporary folder, builds a FontLibrary on it and checks what was
 * logged and which chain ChainFor picks. xUnit makes a new instance for each case, so each one has
 * its own folder, which Dispose deletes.
 */
using Microsoft.Extensions.Logging;
using Plonkvale.Desktop.Text;
using Plonkvale.Tests.Store;

namespace Plonkvale.Tests.Typography;

/// <summary>A damaged fonts.json costs the game its chosen fonts, not its start: one error, and every text drawn with the default chain.</summary>
public sealed class FontChainsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plonkvale-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("not JSON", "{ \"default\": [\"a.ttf\"")]
    [InlineData("not an object", "[\"a.ttf\"]")]
    [InlineData("a chain that is no list", "{ \"default\": \"a.ttf\" }")]
    [InlineData("a file that is no name", "{ \"default\": [\"a.ttf\", 3] }")]
    [InlineData("no default chain", "{ \"Fonts/CARTERONE\": [\"a.ttf\"] }")]
    public void A_damaged_chain_file_logs_one_error_and_leaves_the_default_chain(string what, string json)
    {
        File.WriteAllText(Path.Combine(_folder, "fonts.json"), json);
        var log = new ListLogger();

        var fonts = new FontLibrary(_folder, log);

        // Counts only errors; the case's description is the message if the count is not one.
        Assert.True(log.Entries.Count(e => e.Level == LogLevel.Error) == 1, what);
        // The last case does list a chain for this very font, yet the default is expected: a file
        // without a default chain is rejected whole.
        Assert.Equal((FontLibrary.Default, null, false), fonts.ChainFor("Fonts/CARTERONE", bold: false, "Play"));
    }

    [Fact]
    public void The_chains_are_read_in_their_order()
    {
        File.WriteAllText(Path.Combine(_folder, "fonts.json"), "{ \"default\": [\"a.ttf\", \"b.ttf\"], \"Fonts/CARTERONE\": [\"c.ttf\"], \"default-bold\": [\"d.ttf\"] }");
        var log = new ListLogger();

        var fonts = new FontLibrary(_folder, log);

        Assert.Empty(log.Entries);
        Assert.Equal(("Fonts/CARTERONE", null, false), fonts.ChainFor("Fonts/CARTERONE", bold: false, "Play"));
        Assert.Equal(("default-bold", null, false), fonts.ChainFor(null, bold: true, "Play"));
        // The file has no bold chain for this font, so its regular chain comes back with the last
        // value true; default-bold above was found and gives false.
        Assert.Equal(("Fonts/CARTERONE", null, true), fonts.ChainFor("Fonts/CARTERONE", bold: true, "Play"));
    }
}
