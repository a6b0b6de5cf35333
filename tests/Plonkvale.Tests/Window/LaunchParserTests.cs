/*
 * Feeds argument arrays to LaunchParser.Parse, with string writers in place of the output and
 * error streams, and checks what comes back. Options with code 0 mean the game may start; null
 * options mean the run ends with the code given. Fixed tables pin down single good and bad lines,
 * and a seeded random run checks the rules that must hold for whatever mix of words is given.
 */
using Plonkvale.Desktop.Cli;
using Plonkvale.Platform.Language;

namespace Plonkvale.Tests.Window;

public class LaunchParserTests
{
    private static (LaunchOptions? Options, int Code, string Out, string Err) Parse(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Splitting at spaces drops empty pieces, so "" becomes no arguments at all. A line given
        // here can't hold an empty value or one with a space; tests that need those call the
        // parser with an array.
        var (options, code) = LaunchParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, error);
        return (options, code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Each row sets only the properties its flags should change and leaves the others at their
    /// defaults. A screenshot with no moment given is expected after 60 frames.
    /// </summary>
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

    /// <summary>
    /// The second value is what the first error line must contain: the flag, the refused value or
    /// the reason. "--after-frames 5" alone must name "--screenshot", the flag it can't do without.
    /// </summary>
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
    [InlineData("--screenshot a.png --after-seconds 1,5", "'1,5'")]
    [InlineData("--screenshot a.png --after-seconds Infinity", "'Infinity'")]
    [InlineData("--screenshot a.png --after-seconds NaN", "'NaN'")]
    [InlineData("--lang Unknown", "Unknown language 'Unknown'")]
    [InlineData("--data-dir --verbose", "not the option '--verbose'")]
    [InlineData("--scene --windowed", "not the option '--windowed'")]
    [InlineData("--screenshot /tmp", "not the folder '/tmp'")]
    [InlineData("--screenshot shots/", "not the folder 'shots/'")]
    public void Bad_lines_print_one_error_line_and_the_usage_and_exit_2(string line, string named)
    {
        var (options, code, output, err) = Parse(line);
        Assert.Null(options);
        Assert.Equal(LaunchParser.UsageError, code);
        // The complaint and the usage belong on the error stream only.
        Assert.Equal("", output);
        var lines = err.Split('\n');
        Assert.StartsWith("plonkvale: ", lines[0]);
        // Looked for in the first line alone, because the usage below lists flags too and would
        // hide a message that names none.
        Assert.Contains(named, lines[0]);
        Assert.Contains("Usage:", err);
        Assert.Contains("--after-seconds", err);
    }

    [Fact]
    public void An_empty_value_is_refused()
    {
        foreach (var flag in new[] { "--data-dir", "--screenshot", "--scene", "--lang", "--autoplay" })
        {
            // The array is passed directly, since the Parse helper would drop the empty value and
            // test a missing one instead.
            var error = new StringWriter();
            var (options, code) = LaunchParser.Parse([flag, ""], new StringWriter(), error);
            Assert.True(options is null && code == LaunchParser.UsageError, flag);
            Assert.Contains(flag, error.ToString().Split('\n')[0]);
        }
    }

    private static readonly string[] Words =
    [
        "--scene", "--lang", "--data-dir", "--screenshot", "--after-frames", "--after-seconds", "--windowed", "--fullscreen",
        "--verbose", "--autoplay", "--config-url", "simulate", "texts", "--throws", "--solution", "LEVEL3", "Demo", "French", "Unknown",
        "", " ", "-", "--", "-1", "0", "1", "1.5", "1,5", "1e400", "Infinity", "NaN", "/tmp", "/tmp/x.png", "a.png", "/dev/null",
        "-0.6,-1.2", "1;2", "http://127.0.0.1:1/", "file:///etc/passwd", "\u0000", "\ud800", "--bogus", "-h", "--help", "--version",
    ];

    [Fact]
    public void Random_command_lines_start_with_sound_options_or_end_with_status_2_and_one_error_line()
    {
        // A fixed seed gives the same cases again for the same word list, so a failure can be
        // repeated; changing the list changes the cases.
        const int seed = 4711;
        var random = new Random(seed);
        for (var n = 0; n < 400; n++)
        {
            // Zero to six words, repeats allowed. ToArray is needed: a lazy sequence would draw
            // new words each time it is read, and the failure message would show other arguments
            // than those parsed.
            var args = Enumerable.Range(0, random.Next(0, 7)).Select(_ => Words[random.Next(Words.Length)]).ToArray();
            var where = $"seed {seed}, case {n}: [{string.Join(" ", args.Select(a => $"'{a}'"))}]";
            var (output, error) = (new StringWriter(), new StringWriter());
            var (options, code) = LaunchParser.Parse(args, output, error);
            if (options is null)
            {
                // Without options the run ends with 0, as for help, or with a usage error. A line
                // with "simulate" or "texts" in it may end with another status, so its code is
                // left open here.
                Assert.True(code is 0 or LaunchParser.UsageError || args.Contains("simulate") || args.Contains("texts"), where);
                if (code == LaunchParser.UsageError) { Assert.StartsWith("plonkvale", error.ToString()); }
                continue;
            }
            Assert.True(code == 0, where);
            foreach (var value in new[] { options.Scene, options.DataDir, options.Screenshot, options.Autoplay })
            {
                // A value starting with "--" would be a flag swallowed by the one before it, as in
                // "--scene --windowed". A single dash is allowed, because throws may start with a
                // negative number.
                Assert.True(value is null || (value.Trim().Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)), $"{where}: took '{value}'");
            }
            // NaN fails here as well, since it is not greater than 0.
            Assert.True(options.AfterSeconds is null or > 0 and < double.PositiveInfinity, where);
            Assert.True(options.AfterFrames > 0, where);
            // "Unknown" is a member of the enum and one of the words, so reading the name by
            // itself would let it through.
            Assert.NotEqual(SystemLanguage.Unknown, options.Language);
        }
    }

    [Fact]
    public void Help_lists_every_flag_and_does_not_start_the_game()
    {
        var (options, code, output, _) = Parse("--help");
        // Null options keep the game from starting, though asking for help counts as success.
        Assert.Null(options);
        Assert.Equal(0, code);
        foreach (var flag in new[] { "--scene", "--lang", "--data-dir", "--screenshot", "--after-frames", "--after-seconds", "--windowed", "--fullscreen", "--verbose", "--config-url" })
        {
            Assert.Contains(flag, output);
        }
    }
}
