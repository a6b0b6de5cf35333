using Plonkvale.Desktop.Cli;


namespace Plonkvale.Tests.Levels;

/// <summary>The simulate command: one JSON line for a good command line, one error line and status 2 for a bad one.</summary>
public sealed class SimulateCommandTests
{
    public static TheoryData<string[], string> BadLines() => new()
    {
        { ["simulate", "LEVEL1"], "either --throws or --solution" },
        { ["simulate", "LEVEL1", "--solution", "--throws=-1,0"], "either --throws or --solution" },
        { ["simulate", "LEVEL1", "--throws", "1,2,3"], "'1,2,3' is not a throw" },
        { ["simulate", "LEVEL1", "--throws", "-1,x"], "'-1,x' is not a throw" },
        { ["simulate", "--throws=-1,0"], "SCENE" },
        { ["simulate", "NO_SUCH_LEVEL", "--throws=-1,0"], "no scene 'NO_SUCH_LEVEL'" },
        { ["simulate", "Demo", "--throws=-1,0"], "not a level" },
        { ["simulate", "Demo", "--solution"], "No solution file" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_command_line_gives_one_error_line_and_status_2(string[] args, string expected)
    {
        var (outText, errText, status) = Run(args);

        Assert.Equal(LaunchParser.UsageError, status);
        Assert.Equal("", outText);
        var line = Assert.Single(errText.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
    }

    [Fact]
    public void A_good_command_line_prints_the_result_as_one_json_line()
    {
        var (outText, errText, status) = Run(["simulate", "LEVEL1", "--solution"]);

        Assert.Equal(0, status);
        Assert.Equal("", errText);
        var line = Assert.Single(outText.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var json = System.Text.Json.JsonDocument.Parse(line);
        Assert.Equal("LEVEL1", json.RootElement.GetProperty("scene").GetString());
        Assert.True(json.RootElement.GetProperty("won").GetBoolean());
        foreach (var key in new[] { "lost", "stars", "count", "target", "thrown", "gameState", "seconds" })
        {
            Assert.True(json.RootElement.TryGetProperty(key, out _), key);
        }
    }

    private static (string Out, string Err, int Status) Run(string[] args)
    {
        var (o, e) = (new StringWriter(), new StringWriter());
        var (options, status) = LaunchParser.Parse(args, o, e);
        Assert.Null(options);
        return (o.ToString(), e.ToString(), status);
    }
}
