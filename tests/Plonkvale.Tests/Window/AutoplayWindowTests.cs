using Plonkvale.Desktop.Shell;
using Plonkvale.Play;
using StbImageSharp;

namespace Plonkvale.Tests.Window;

/// <summary>
/// The window's autoplay plays a stored solution as the headless player does: in levels whose
/// parts move (balloons rising, a mover sliding) every throw leaves at the same game time with the
/// same pull, so the window's result line (won, stars, counters, game seconds) is the very line
/// <c>simulate</c> gives, and the window shows the won panel with as many stars.
/// </summary>
public sealed class AutoplayWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plonkvale-autoplay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public async Task A_moving_levels_stored_solution_ends_in_the_window_as_it_does_headless()
    {
        await Task.WhenAll(new[] { "BALLOON_LEVEL50", "INTER_LEVEL35" }.Select(PlaysAsHeadless));
    }

    private async Task PlaysAsHeadless(string scene)
    {
        var player = new LevelPlayer();
        var throws = ThrowList.LoadSolution(ThrowList.SolutionPath(player.Content.Root, scene)).Throws;
        var headless = player.Play(scene, throws);
        Assert.True(headless.Won, headless.ToJson());

        var (data, shot) = (Path.Combine(_folder, scene), Path.Combine(_folder, scene + ".png"));
        // Frames, not seconds: an autoplayed level steps one game frame a window frame, however slow the machine.
        var run = await GameProcess.Run(null, "--scene", scene, "--autoplay", ThrowList.Format(throws), "--data-dir", data,
            "--screenshot", shot, "--after-frames", "500");
        Assert.True(run.ExitCode == 0, run.Why);
        var line = File.ReadLines(Path.Combine(data, "plonkvale.log")).FirstOrDefault(l => l.Contains(Autoplay.ResultPrefix, StringComparison.Ordinal));
        Assert.NotNull(line);
        Assert.Equal(headless.ToJson(), line[(line.IndexOf(Autoplay.ResultPrefix, StringComparison.Ordinal) + Autoplay.ResultPrefix.Length)..]);

        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(shot), ColorComponents.RedGreenBlue);
        var gold = new[] { (486, 370), (640, 345), (792, 370) }.Count(p => IsGold(image, p.Item1, p.Item2));
        Assert.True(gold == headless.Stars, $"{scene}: the window's result panel shows {gold} full stars, headless won {headless.Stars}");
    }

    private static bool IsGold(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        return r > 230 && g is > 180 and < 240 && b < 175;
    }
}
