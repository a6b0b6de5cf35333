using StbImageSharp;
using Xunit.Abstractions;

namespace Plonkvale.Tests.Window;

/// <summary>
/// The real window under a virtual screen: what it draws (a screenshot), what it plays (OpenAL
/// Soft writing the mix to a file) and that it carries on without a sound device. Skipped, with
/// the reason, where no virtual screen is installed (failed under CI).
/// </summary>
[Collection(nameof(WindowTests))]
public sealed class WindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plonkvale-window-").FullName;

    private string FilePath(string name) => Path.Combine(_folder, name);

    private string[] Shot(string scene, params string[] more) =>
        ["--scene", scene, "--screenshot", FilePath("out.png"), "--data-dir", FilePath("data"), .. more];

    /// <summary>
    /// A level after that many game frames with nobody throwing: the autoplay's one throw waits a
    /// minute, and an autoplayed level steps one game frame (0.02 s) a window frame however slow the machine.
    /// </summary>
    private string[] Still(string scene, int frames) => Shot(scene, "--autoplay", "-0.5,-0.5@60", "--after-frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [WindowFact]
    public async Task The_first_frame_fills_the_window_and_full_screen_fills_the_display_without_a_window_manager()
    {
        foreach (var (flag, width, height) in new[] { ("--windowed", 1280, 720), ("--fullscreen", 1600, 900) })
        {
            var run = await GameProcess.RunOnScreen("1600x900", null, Shot("Demo", flag, "--after-frames", "1"));
            Assert.True(run.ExitCode == 0, run.Why);
            var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(FilePath("out.png")), ColorComponents.RedGreenBlue);
            Assert.Equal((flag, width, height), (flag, image.Width, image.Height));
            // The sky reaches the top right corner and the ground the bottom right one: nothing is
            // drawn at a smaller size in the bottom left corner, with black around it.
            AssertSkyBlue(Pixel(image, width - 20, 4));
            Assert.True(Pixel(image, width - 20, height - 4) is var ground && ground.R + ground.G + ground.B > 100, $"{flag}: black at the bottom right");
        }
    }

    /// <summary>
    /// The main menu's images are decoded while the window opens, every one at the size its load
    /// asks for (else the load decodes them again and the start is as slow as before); its first
    /// frame fills the window, and the log says when it was shown (bench start reads that line).
    /// </summary>
    [WindowFact]
    public async Task The_first_scene_has_its_images_decoded_while_the_window_opens_and_logs_when_its_first_frame_showed()
    {
        var run = await GameProcess.Run(null, Shot(Plonkvale.Scenes.ModeSelection, "--after-frames", "1", "--verbose"));
        Assert.True(run.ExitCode == 0, run.Why);

        var ready = System.Text.RegularExpressions.Regex.Match(run.Error, @"MainMenuNew: (\d+) images made ready in \d+ ms, (\d+) of them decoded while the window opened");
        Assert.True(ready.Success, run.Error);
        Assert.True(int.Parse(ready.Groups[1].Value) > 10 && ready.Groups[2].Value == ready.Groups[1].Value, ready.Value);
        var log = await File.ReadAllTextAsync(Path.Combine(FilePath("data"), Platform.FileLoggerProvider.FileName));
        Assert.Matches(@"The first frame was shown [0-9.]+ s after the process started \(1280x720, [0-9.]+ s of processor time\)", log);
        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(FilePath("out.png")), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        foreach (var (x, y) in new[] { (4, 4), (1275, 4), (4, 715), (1275, 715) })
        {
            Assert.True(Pixel(image, x, y) is var p && p.R + p.G + p.B > 60, $"black at ({x}, {y}) in the first frame");
        }
    }

    [WindowFact]
    public async Task The_demo_scene_draws_sky_above_and_ground_below()
    {
        var run = await GameProcess.Run(null, Shot("Demo", "--after-frames", "120"));
        Assert.True(run.ExitCode == 0, run.Why);

        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(FilePath("out.png")), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 50, "the screenshot is nearly one flat colour");
        foreach (var x in new[] { 20, 640, 1000 }) { AssertSkyBlue(Pixel(image, x, 4)); }
        var sky = Pixel(image, 200, 4);
        var groundRows = Enumerable.Range(630, 90).Count(y => Distance(Pixel(image, 200, y), sky) > 80);
        Assert.True(groundRows >= 5, $"nothing is drawn where the ground is (only {groundRows} rows of the bottom eighth differ from the sky)");
    }

    [WindowFact]
    public async Task A_win_with_two_stars_shows_the_missing_one_as_an_empty_slot_and_the_earned_ones_over_their_slots()
    {
        // One ball, and the one bottle falls to the ground at the start: the bottle's own win, two stars.
        var run = await GameProcess.Run(null, Still("tests/ResultStars", 300));
        Assert.True(run.ExitCode == 0, run.Why);

        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(FilePath("out.png")), ColorComponents.RedGreenBlue);
        // The lower middle of each big star (the panel's canvas of 1080 rows is drawn at 720).
        foreach (var (x, y, gold) in new[] { (487, 387, true), (640, 360, true), (793, 387, false) })
        {
            var p = Pixel(image, x, y);
            if (gold) { Assert.True(p.R > 200 && p.G > 130 && p.B < 110, $"an earned star at ({x}, {y}) is not gold: {p}"); }
            else { Assert.True(p.B > p.R + 25 && p.R < 140, $"the missing star at ({x}, {y}) is not an empty slot: {p}"); }
        }
    }

    [WindowFact]
    public async Task A_pit_is_darker_inside_than_the_ground_beside_it_and_the_ground_reaches_the_bottom_of_the_view()
    {
        // Of the levels with a pit with a floor and of those with a deadly one, the one whose camera shows the most.
        var content = Platform.Content.ContentCatalog.Locate();
        var levels = LevelTool.Kit.LevelFiles.Described(content).Select(s => LevelTool.Kit.LevelFiles.Build(content, s).Level).ToList();
        foreach (var deadly in new[] { false, true })
        {
            var level = levels.Where(l => l.Pits.Any(p => p.Floor is null == deadly)).MaxBy(l => l.CameraSize)!;
            var pit = level.Pits.First(p => p.Floor is null == deadly);
            var run = await GameProcess.Run(null, Still(level.Scene, 300));
            Assert.True(run.ExitCode == 0, run.Why);
            var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(FilePath("out.png")), ColorComponents.RedGreenBlue);
            var half = level.CameraSize + 0.8f;
            (int R, int G, int B) At(float x, float y) =>
                Pixel(image, (int)(640 + (x - level.CameraX) * 360 / half), Math.Min(719, (int)(360 - y * 360 / half)));

            var ground = At(pit.From - 1, -7.25f);
            foreach (var y in deadly ? new[] { -6.75f, -half + 0.1f } : [-6.75f])
            {
                var inside = At((pit.From + pit.To) / 2, y);
                Assert.True(inside.R + inside.G + inside.B < (ground.R + ground.G + ground.B) * 0.8, $"{level.Scene}: the pit at y {y} is {inside}, not darker than the ground beside it {ground}");
            }
            foreach (var x in new[] { 0.02f, 0.5f, 0.98f })
            {
                // The bottom row is the ground's soil, not the sky seen under it.
                var (bottom, sky) = (Pixel(image, (int)(x * 1279), 718), Pixel(image, (int)(x * 1279), 4));
                Assert.True(Distance(bottom, ground) < Distance(bottom, sky), $"{level.Scene}: the bottom row at x {x:0.00} of the screen is {bottom}, nearer the sky {sky} than the ground {ground}");
            }
        }
    }

    [WindowFact]
    public async Task A_repeated_layer_draws_no_line_along_its_top_edge()
    {
        // The fair's near hills: a layer repeated sideways, clear at its top and solid at its bottom,
        // from y -6.1 up to -0.1; a wrapping texture drew its bottom row along that top edge.
        var level = LevelTool.Kit.LevelFiles.Build(Platform.Content.ContentCatalog.Locate(), "BALLOON_LEVEL48").Level;
        var run = await GameProcess.Run(null, Still(level.Scene, 300));
        Assert.True(run.ExitCode == 0, run.Why);
        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(FilePath("out.png")), ColorComponents.RedGreenBlue);
        var edge = (int)(360 + 0.1f * 360 / (level.CameraSize + 0.8f));
        foreach (var x in new[] { 100, 300, 640, 1000, 1200 })
        {
            var worst = Enumerable.Range(edge - 2, 5).Max(y => Distance(Pixel(image, x, y), Pixel(image, x, edge - 6)));
            Assert.True(worst < 20, $"a line along the layer's top edge at x {x}, y {edge}: {worst:0} from the sky above it");
        }
    }

    [WindowFact]
    public async Task A_clip_played_at_the_start_reaches_the_sound_device()
    {
        var wav = FilePath("mix.wav");
        var config = FilePath("alsoft.conf");
        await File.WriteAllTextAsync(config, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");
        var run = await GameProcess.Run(new Dictionary<string, string> { ["ALSOFT_CONF"] = config }, Shot("SoundCheck", "--after-seconds", "1.5"));
        Assert.True(run.ExitCode == 0, run.Why);
        Assert.DoesNotContain("No sound device", run.Error);
        var peak = WavPeak.Of(await File.ReadAllBytesAsync(wav));
        output.WriteLine($"peak of the captured mix: {peak:F3}");
        Assert.True(peak > 0.05, $"the captured mix is silent (peak {peak})");
    }

    [WindowFact]
    public async Task Without_a_sound_device_the_game_says_so_once_and_goes_on()
    {
        var run = await GameProcess.Run(new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver" }, Shot("SoundCheck", "--after-frames", "90"));
        Assert.True(run.ExitCode == 0, run.Why);
        Assert.True(File.Exists(FilePath("out.png")));
        var said = Assert.Single(run.Error.Split('\n'), line => line.Contains("No sound device"));
        // A warning on the error stream is one line that says its level and where it comes from.
        Assert.StartsWith("warn: Plonkvale[0] No sound device (", said);
    }

    [WindowFact]
    public async Task A_scene_change_draws_the_new_scene_only_once_all_its_images_are_ready()
    {
        // The splash hands over to the world selection (33 images) after about four seconds; the
        // new scene gets ready over several ticks, and no image of it may load inside a frame.
        var run = await GameProcess.Run(null, Shot("Splashscreen", "--after-seconds", "7", "--verbose"));
        Assert.True(run.ExitCode == 0, run.Why);
        Assert.Matches(@"MAINMENU_WORLDSELECTION: [1-9]\d* images made ready in", run.Error);
        Assert.DoesNotContain("loads inside a frame", run.Error);
        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(FilePath("out.png")), ColorComponents.RedGreenBlue);
        Assert.True(DistinctColours(image) > 50, "the screenshot is nearly one flat colour");
    }

    [WindowFact]
    public async Task An_unknown_scene_is_an_error_not_an_empty_window()
    {
        var run = await GameProcess.Run(null, Shot("NoSuchScene", "--after-frames", "5"));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("NoSuchScene", run.Error);
        Assert.False(File.Exists(FilePath("out.png")));
    }

    [WindowFact]
    public async Task A_data_folder_that_is_a_file_starts_the_game_with_progress_in_memory_and_one_warning()
    {
        File.WriteAllText(FilePath("data"), "a file, not a folder");
        var run = await GameProcess.Run(null, Shot("Demo", "--after-frames", "5"));
        Assert.True(run.ExitCode == 0, run.Why);
        Assert.True(File.Exists(FilePath("out.png")));
        Assert.Single(run.Error.Split('\n'), line => line.Contains("kept in memory only"));
        Assert.DoesNotContain("Unhandled", run.Error);
    }

    [WindowFact]
    public async Task A_screenshot_that_cannot_be_written_is_one_line_and_status_1()
    {
        var run = await GameProcess.Run(null, "--scene", "Demo", "--screenshot", "/dev/full", "--after-frames", "3", "--data-dir", FilePath("data"));
        Assert.True(run.ExitCode == 1, run.Error);
        Assert.Single(run.Error.Split('\n'), line => line.Contains("screenshot could not be written to /dev/full"));
        Assert.DoesNotContain("Unhandled", run.Error);
    }

    [WindowFact]
    public async Task The_window_comes_back_at_the_size_and_place_the_player_left_it()
    {
        var settings = Path.Combine(FilePath("data"), "settings.json");
        Directory.CreateDirectory(FilePath("data"));
        await File.WriteAllTextAsync(settings, """{ "ads": { "network": "none" }, "player": { "window": { "width": 1000, "height": 600, "x": 40, "y": 30 } } }""");
        var run = await GameProcess.Run(null, Shot("Demo", "--after-frames", "20"));
        Assert.True(run.ExitCode == 0, run.Why);

        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(FilePath("out.png")), ColorComponents.RedGreenBlue);
        Assert.Equal((1000, 600), (image.Width, image.Height));
        var kept = Platform.SettingsFile.ReadPlayer(settings, Plonkvale.Text.TextCatalogue.Languages);
        Assert.Equal(new Platform.WindowPlace(1000, 600, 40, 30), kept.Window);
        Assert.Contains("\"network\": \"none\"", await File.ReadAllTextAsync(settings));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static int DistinctColours(ImageResult image)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + 2 < image.Data.Length; i += 3 * 97) { seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]); }
        return seen.Count;
    }

    private static double Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Sqrt(Math.Pow(a.R - b.R, 2) + Math.Pow(a.G - b.G, 2) + Math.Pow(a.B - b.B, 2));

    private static void AssertSkyBlue((int R, int G, int B) p) =>
        Assert.True(p.B > 200 && p.B > p.R + 60 && p.G > p.R, $"expected the sky's blue at the top, got {p}");

    /// <summary>
    /// The splash changes to the world selection by itself: after the change the window holds the
    /// images the world selection can draw and no more (the splash's are let go of before the new
    /// ones are made), and none was loaded inside a frame.
    /// </summary>
    [WindowFact]
    public async Task A_scene_change_lets_go_of_the_last_scene_s_images_and_loads_none_late()
    {
        var run = await GameProcess.Run(null, Shot("Splashscreen", "--verbose", "--after-seconds", "12"));
        Assert.True(run.ExitCode == 0, run.Why);
        var ready = System.Text.RegularExpressions.Regex.Matches(run.Error, @"Scene (\S+) ready: (\d+) images held, [\d.]+ MB of textures; (\d+) images loaded late")
            .Select(m => (Scene: m.Groups[1].Value, Held: int.Parse(m.Groups[2].Value), Late: int.Parse(m.Groups[3].Value))).ToList();
        // The splash leaves after about 3.5 s; 12 s leave room for a slow start on a loaded machine.
        Assert.Equal(["Splashscreen", Plonkvale.Scenes.WorldSelection], ready.Select(r => r.Scene));
        var host = new Platform.Host.HeadlessHost();
        host.Load(Plonkvale.Scenes.WorldSelection);
        var drawable = Platform.SceneSprites.Of(host.Engine.AllObjects).Select(u => (u.Sprite.Path, u.Repeated)).Distinct().Count();
        Assert.Equal(drawable, ready[1].Held);
        Assert.Equal(0, ready[1].Late);
    }
}
