using Plonkvale.Tests.Window;

namespace Plonkvale.Tests.Desktop;

/// <summary>
/// What stops the start is one line on the error stream that names the file and says what to
/// do, with status 1 and no stack trace; the log file of the data folder keeps the details.
/// Each case is the built game run without a screen (it ends before a window would open), from
/// a folder of its own where the case needs its content missing or damaged.
/// </summary>
public sealed class StartErrorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plonkvale-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string> Cases => new()
    {
        { "settings file is a folder", "the settings file" },
        { "no content folder", "content folder is missing" },
        { "damaged first scene", "first scene cannot be loaded" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_start_that_cannot_go_on_is_one_line_and_status_1(string fault, string said)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        string? game = null;
        string named;
        switch (fault)
        {
            case "settings file is a folder":
                named = Path.Combine(data, "settings.json");
                Directory.CreateDirectory(named);
                break;
            case "no content folder":
                game = GameFolder(withContent: false);
                named = Path.Combine(Path.GetDirectoryName(game)!, "content");
                break;
            default:
                game = GameFolder(withContent: true);
                named = Path.Combine(Path.GetDirectoryName(game)!, "content", "scenes", "Splashscreen.json");
                File.WriteAllText(named, """{ "objects": [ { "name": "Splash", "position": [1, "two"] } ] }""");
                break;
        }

        var run = await GameProcess.RunWithoutScreen(game, null, "--data-dir", data);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("plonkvale: "));
        Assert.Contains(said, line);
        Assert.Contains(fault == "damaged first scene" ? "Splashscreen" : named, line);
        Assert.Matches("(remove it|reinstall)", line);
        Assert.DoesNotContain("   at ", run.Error);
        Assert.Contains(said, File.ReadAllText(Path.Combine(data, "plonkvale.log")));
    }

    /// <summary>
    /// A folder holding the game's binaries (copies of the built ones) outside the repository, so
    /// the game can only find content next to itself; with content, every folder of the real
    /// content is linked except the scenes, which are copies that a case may spoil.
    /// </summary>
    private string GameFolder(bool withContent)
    {
        var app = Path.Combine(_folder, "app");
        Directory.CreateDirectory(app);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory).Where(f => f.EndsWith(".dll") || f.EndsWith(".json")))
        {
            // Copies, not links: the .NET host follows a link to the real file's folder, next to the real content.
            File.Copy(file, Path.Combine(app, Path.GetFileName(file)));
        }
        if (withContent)
        {
            var real = Platform.Content.ContentFolder.Locate();
            var content = Path.Combine(app, "content");
            Directory.CreateDirectory(content);
            foreach (var dir in Directory.EnumerateDirectories(real))
            {
                var name = Path.GetFileName(dir);
                if (name != "scenes") { Directory.CreateSymbolicLink(Path.Combine(content, name), dir); continue; }
                Directory.CreateDirectory(Path.Combine(content, name));
                foreach (var scene in Directory.EnumerateFiles(dir, "*.json")) { File.Copy(scene, Path.Combine(content, name, Path.GetFileName(scene))); }
            }
        }
        return Path.Combine(app, "Plonkvale.Desktop.dll");
    }
}
