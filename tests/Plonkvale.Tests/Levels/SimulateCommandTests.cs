/*
 * Runs the simulate command in-process through LaunchParser.Parse and checks its status, its
 * output text and its error text. Run is the common way in: it passes the arguments with two
 * string writers and hands back what they caught, so no child process is started. The tests of
 * saved progress use a temporary StoreFolder, pass it or a path inside it with --data-dir, and
 * where progress should be kept they reopen the store after the command has returned. The
 * stored-solutions test leaves the command out and checks ThrowList against the content folder.
 */
using Plonkvale.Desktop.Cli;
using Plonkvale.Play;


namespace Plonkvale.Tests.Levels;

/// <summary>The simulate command: one JSON line for a good command line, one error line and status 2 for a bad one.</summary>
public sealed class SimulateCommandTests
{
    /// <summary>
    /// Each row pairs the arguments with a fragment its error line must contain, so the rest of the
    /// message may change freely. Throws appear both joined ("--throws=-1,0") and as a separate
    /// argument ("--throws", "-1,x"), because a value starting with a minus sign could be taken for
    /// an option.
    /// </summary>
    public static TheoryData<string[], string> BadLines() => new()
    {
        { ["simulate", "LEVEL1"], "either --throws or --solution" },
        { ["simulate", "LEVEL1", "--solution", "--throws=-1,0"], "either --throws or --solution" },
        { ["simulate", "LEVEL1", "--throws", "1,2,3"], "'1,2,3' is not a throw" },
        { ["simulate", "LEVEL1", "--throws", "-1,x"], "'-1,x' is not a throw" },
        { ["simulate", "LEVEL1", "--throws", "-1,0@x"], "'-1,0@x' is not a throw" },
        { ["simulate", "LEVEL1", "--throws", "-1,0@-1"], "'-1,0@-1' is not a throw" },
        { ["simulate", "LEVEL1", "--throws", "-1,0@1@2"], "'-1,0@1@2' is not a throw" },
        { ["simulate", "LEVEL1", "--throws", "-1,0@NaN"], "'-1,0@NaN' is not a throw" },
        { ["simulate", "--throws=-1,0"], "SCENE" },
        { ["simulate", "NO_SUCH_LEVEL", "--throws=-1,0"], "no scene 'NO_SUCH_LEVEL'" },
        { ["simulate", "LEVEL1", "NO_SUCH_LEVEL", "--solution"], "no scene 'NO_SUCH_LEVEL'" },   // checked before anything is played
        { ["simulate", "--all", "LEVEL1"], "name no SCENE" },
        { ["simulate", "--all", "--throws=-1,0"], "--throws does not go with it" },
        { ["simulate", "Demo", "--throws=-1,0"], "not a level" },
        { ["simulate", "Demo", "--solution"], "No solution file" },
        { ["simulate", "LEVEL1", "--solution", "--data-dir", ""], "--data-dir needs a value" },
        { ["simulate", "LEVEL1", "--solution", "--data-dir", "--throws"], "not the option '--throws'" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_command_line_gives_one_error_line_and_status_2(string[] args, string expected)
    {
        var (outText, errText, status) = Run(args);

        Assert.Equal(LaunchParser.UsageError, status);
        Assert.Equal("", outText);
        // Removing empty entries drops the empty piece after the final newline, so Single counts
        // real lines: none fails as well as two.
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
        // These values depend on how the play went, so the loop checks just that the keys exist,
        // naming the missing key on failure.
        foreach (var key in new[] { "lost", "stars", "count", "target", "thrown", "gameState", "seconds" })
        {
            Assert.True(json.RootElement.TryGetProperty(key, out _), key);
        }
        // The key must be absent altogether: TryGetProperty would also return true for a "rubies"
        // that is present but null.
        Assert.False(json.RootElement.TryGetProperty("rubies", out _), "only a bonus level reports rubies");
    }

    [Fact]
    public void Several_levels_in_one_process_print_one_line_each_in_order_each_on_a_fresh_engine()
    {
        // LEVEL2 is played on both sides of LEVEL1, so state left behind by either earlier play
        // could show up in the third line.
        var (outText, errText, status) = Run(["simulate", "LEVEL2", "LEVEL1", "LEVEL2", "--solution"]);

        // Uses True with errText as its message, so a failing run reports its own error instead of
        // a bare status number.
        Assert.True(status == 0, errText);
        var lines = outText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["LEVEL2", "LEVEL1", "LEVEL2"], lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("scene").GetString()));
        // A plain text match, so it also pins the compact form of the JSON, with no space after
        // the colon.
        Assert.All(lines, l => Assert.Contains("\"won\":true", l));
        // The same level played twice gives the same line: nothing of the first play carries over.
        Assert.Equal(Without(lines[0], "seconds"), Without(lines[2], "seconds"));
    }

    [Fact]
    public void All_stored_solutions_are_the_level_scenes_with_a_solution_in_level_order()
    {
        var content = Plonkvale.Platform.Content.ContentCatalog.Locate();
        var all = ThrowList.StoredSolutions(content.Root);

        // Comparing the counts catches a solution file that the listing left out, for example one
        // whose name matches no scene.
        Assert.Equal(Directory.GetFiles(Path.Combine(content.Root, "solutions"), "*.json").Length, all.Count);
        Assert.Equal(["LEVEL1", "LEVEL2", "LEVEL3"], all.Take(3));
        // Turns each name into a sort key of group and number: LEVEL10 gives (0, 10),
        // INTER_LEVEL35 gives (1, 35) and BALLOON_LEVEL1 gives (2, 1). The number is what follows
        // the last 'L', the one ending "LEVEL", and int.Parse throws if that is not a number.
        // Comparing numbers matters because as text LEVEL10 would come before LEVEL2.
        var order = all.Select(n => (n.StartsWith("INTER", StringComparison.Ordinal) ? 1 : n.StartsWith("BALLOON", StringComparison.Ordinal) ? 2 : 0,
            int.Parse(n[(n.LastIndexOf('L') + 1)..], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        // Tuples compare by group first and then by number, so the list equals its sorted copy
        // exactly when it is already in level order.
        Assert.Equal(order.Order(), order);
    }

    /// <summary>
    /// Cuts a key and its value up to the next comma or closing brace, leaving the comma:
    /// {"a":1,"seconds":2.5} becomes {"a":1,}. The result is no longer valid JSON and is good for
    /// comparing text alone. A value that itself holds a comma would be cut short.
    /// </summary>
    private static string Without(string json, string key) =>
        System.Text.RegularExpressions.Regex.Replace(json, $"\"{key}\":[^,}}]*", "");

    [Fact]
    public void A_bonus_level_times_out_with_its_rubies_recorded_and_a_poorer_second_run_keeps_the_best()
    {
        // Both runs share this folder, so the second one starts from the progress the first one
        // saved.
        using var folder = new Store.StoreFolder();
        var best = BonusRun(folder, "--solution");
        var poorer = BonusRun(folder, "--throws", "-0.5,0.2");

        Assert.True(poorer < best, $"{poorer} rubies should be fewer than the solution's {best}");
        var store = folder.Open();
        // Read after both runs: the second, poorer result must not have replaced the first.
        Assert.Equal(best, store.GetInt("Bonus10"));
        Assert.Equal(3, store.GetInt("level10"));
    }

    /// <summary>Plays LEVEL10 into the folder's progress file; returns the rubies hit.</summary>
    private static int BonusRun(Store.StoreFolder folder, params string[] throws)
    {
        // The throw arguments are spread into the middle, so a caller can pass either "--solution"
        // or "--throws" with its value.
        var (outText, errText, status) = Run(["simulate", "LEVEL10", .. throws, "--data-dir", folder.Path]);
        Assert.True(status == 0, errText);
        using var json = System.Text.Json.JsonDocument.Parse(outText);
        Assert.True(json.RootElement.GetProperty("won").GetBoolean());
        Assert.Equal(3, json.RootElement.GetProperty("stars").GetInt32());
        // The level ends by its clock at 30 seconds; the extra 0.1 leaves room for the last
        // frames.
        Assert.InRange(json.RootElement.GetProperty("seconds").GetDouble(), 30, 30.1);
        return json.RootElement.GetProperty("rubies").GetInt32();
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_plays_the_level_but_says_the_result_was_not_recorded()
    {
        using var folder = new Store.StoreFolder();
        // The path names an existing ordinary file, so a directory of that name cannot be created
        // there.
        var notAFolder = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(notAFolder, "x");

        var (outText, errText, status) = Run(["simulate", "LEVEL1", "--solution", "--data-dir", notAFolder]);

        // Status 1 sets a failed save apart from a usage error, and the result line is still
        // printed because the level was played.
        Assert.Equal(1, status);
        Assert.Contains("\"won\":true", Assert.Single(outText.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        var line = Assert.Single(errText.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("not recorded", line);
        Assert.Contains(notAFolder, line);
    }

    [Fact]
    public void A_progress_file_found_only_as_its_backup_is_played_on_and_the_warning_shows_on_the_error_stream()
    {
        using var folder = new Store.StoreFolder();
        // Writes the backup alone and leaves the main file absent, so the two earlier levels can
        // come from nowhere else.
        File.WriteAllText(folder.Backup, """{ "version": 1, "ints": { "level1": 2, "level2": 3, "SOUND": 1 }, "strings": {} }""");

        var (outText, errText, status) = Run(["simulate", "LEVEL3", "--solution", "--data-dir", folder.Path]);

        // Recovering from the backup is a warning and not a failure: the status stays 0 although
        // the error stream has a line.
        Assert.Equal(0, status);
        Assert.Single(outText.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var warning = Assert.Single(errText.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("warning", warning);
        Assert.Contains(folder.File, warning);
        var saved = folder.Open();
        // The first two values come from the backup and the third from this run, which shows that
        // saving added to the recovered progress instead of starting afresh.
        Assert.Equal(2, saved.GetInt("level1"));
        Assert.Equal(3, saved.GetInt("level2"));
        Assert.Equal(3, saved.GetInt("level3"));
    }

    private static (string Out, string Err, int Status) Run(string[] args)
    {
        var (o, e) = (new StringWriter(), new StringWriter());
        var (options, status) = LaunchParser.Parse(args, o, e);
        // No options come back when Parse has dealt with the command itself, good or bad, so there
        // is nothing left for a caller to launch. A command line that starts the game would fail
        // here.
        Assert.Null(options);
        return (o.ToString(), e.ToString(), status);
    }
}
