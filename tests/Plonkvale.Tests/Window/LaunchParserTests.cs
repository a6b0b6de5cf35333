using Plonkvale.Desktop.Cli;
using Plonkvale.Platform.Language;

namespace Plonkvale.Tests.Window;

public class LaunchParserTests
{
    private static (LaunchOptions? Options, int Code, string Out, string Err) Parse(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var (options, code) = LaunchParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, error);
        return (options, code, output.ToString(), error.ToString());
    }

    public static TheoryData<string, LaunchOptions> Good => new()
    {
        { "", new LaunchOptions() },
        { "--scene LEVEL12 --lang french", new LaunchOptions { Scene = "LEVEL12", Language = SystemLanguage.French } },
        { "--lang ChineseSimplified --data-dir /tmp/p", new LaunchOptions { Language = SystemLanguage.ChineseSimplified, DataDir = "/tmp/p" } },
        { "--screenshot a.png", new LaunchOptions { Screenshot = "a.png", AfterFrames = 60 } },
        { "--screenshot a.png --after-frames 120", new LaunchOptions { Screenshot = "a.png", AfterFrames = 120 } },
        { "--screenshot a.png --after-seconds 2.5", new LaunchOptions { Screenshot = "a.png", AfterSeconds = 2.5 } },
        { "--fullscreen --verbose", new LaunchOptions { FullScreen = true, Verbose = true } },
        { "--windowed", new LaunchOptions { FullScreen = false } },
        { "--scene LEVEL3 --autoplay -0.6,-1.2;-1,0", new LaunchOptions { Scene = "LEVEL3", Autoplay = "-0.6,-1.2;-1,0" } },
        { "--config-url http://127.0.0.1:8000/", new LaunchOptions { ConfigUrl = "http://127.0.0.1:8000/" } },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_lines_give_their_options(string line, LaunchOptions expected)
    {
        var (options, code, _, err) = Parse(line);
        Assert.Equal(0, code);
        Assert.Equal("", err);
        Assert.Equal(expected, options);
    }

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--lang Klingon", "Klingon")]
    [InlineData("--lang 3", "Unknown language")]
    [InlineData("--scene", "--scene")]
    [InlineData("--screenshot a.png --after-frames 0", "--after-frames")]
    [InlineData("--screenshot a.png --after-frames many", "many")]
    [InlineData("--screenshot a.png --after-seconds -1", "--after-seconds")]
    [InlineData("--after-frames 5", "--screenshot")]
    [InlineData("--screenshot a.png --after-frames 5 --after-seconds 1", "cannot both")]
    [InlineData("--windowed --fullscreen", "cannot both")]
    [InlineData("stray", "stray")]
    [InlineData("--autoplay 1;2", "--autoplay")]
    [InlineData("--config-url file:///etc/passwd", "--config-url")]
    [InlineData("--config-url 127.0.0.1:8000", "--config-url")]
    public void Bad_lines_print_one_error_line_and_the_usage_and_exit_2(string line, string named)
    {
        var (options, code, output, err) = Parse(line);
        Assert.Null(options);
        Assert.Equal(LaunchParser.UsageError, code);
        Assert.Equal("", output);
        var lines = err.Split('\n');
        Assert.StartsWith("plonkvale: ", lines[0]);
        Assert.Contains(named, lines[0]);
        Assert.Contains("Usage:", err);
        Assert.Contains("--after-seconds", err);
    }

    [Fact]
    public void Help_lists_every_flag_and_does_not_start_the_game()
    {
        var (options, code, output, _) = Parse("--help");
        Assert.Null(options);
        Assert.Equal(0, code);
        foreach (var flag in new[] { "--scene", "--lang", "--data-dir", "--screenshot", "--after-frames", "--after-seconds", "--windowed", "--fullscreen", "--verbose", "--config-url" })
        {
            Assert.Contains(flag, output);
        }
    }
}
