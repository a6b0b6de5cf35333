/*
 * Loads bonus levels into a headless host, steps the engine and reads the outcome from the scene's
 * texts and panels, the global counters and the store. The small properties look the running
 * engine's state up again at each use, so they follow a scene change. Flags and stored values have
 * to be set before the scene loads, while hits are set or made after it. Tests that need a moving
 * clock go through LoadPlaying, or set the same flag themselves, and those about the result then
 * call StepUntilTimeOut. xUnit builds a new instance for each test case, so each starts with its
 * own host.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.Tests.Mechanics;

/// <summary>The first bonus level as a player meets it: instructions, clock, time-out, stored best and stars.</summary>
public sealed class BonusLevelTests
{
    private readonly HeadlessHost _host = new();
    private Global Global => _host.Engine.Run().Global;
    private GameScriptShared GameScript => _host.Engine.Run().GameScript;

    private BonusManager Bonus => _host.Get<BonusManager>("BonusCanvas");
    private string Clock => Bonus.countdown!.Text;
    private bool Showing(string path) => _host.Find(path).ActiveInHierarchy;
    /// <summary>
    /// The suffix picks spawned copies: "Ruby1(Clone)" matches and the template "Ruby1" does not.
    /// Inactive copies are included, and ToList takes a snapshot, so a list already held does not
    /// grow when more rubies spawn.
    /// </summary>
    private List<GameObject> Rubies() => _host.Engine.AllObjects.Where(o => o.Name.EndsWith("(Clone)") && o.Name.StartsWith("Ruby")).ToList();

    private void LoadPlaying(string scene = "LEVEL10")
    {
        // Has to be set before Load. With the flag unset the instructions open and stop game time,
        // so the clock would stay at 30.
        Global.bonusInstructionDisplayed = true;
        _host.Load(scene);
    }

    /// <summary>
    /// The panel opens just after 30 seconds of play, so a limit of 31 leaves about one second of
    /// room.
    /// </summary>
    private void StepUntilTimeOut() => _host.StepUntil(() => Showing("BonusCanvas/bonusPanel"), 31, "the time-out");

    [Fact]
    public void The_instructions_show_in_the_first_bonus_level_of_a_run_only_with_game_time_stopped_until_ok()
    {
        _host.Load("LEVEL10");
        _host.Step();
        var rubies = Rubies();
        Assert.NotEmpty(rubies);
        // ToList fixes the positions now. A lazy query would read the rubies again at the
        // comparison and match even if they had moved.
        var places = rubies.Select(r => r.Transform.Position).ToList();
        _host.StepSeconds(3);

        Assert.True(Showing("BonusCanvas/bonusinstructionsPanel"));
        Assert.Equal(0, _host.Engine.Time.TimeScale);
        Assert.Equal("30", Clock);
        Assert.Equal(places, rubies.Select(r => r.Transform.Position));
        Assert.Equal(rubies.Count, Rubies().Count);
        Assert.StartsWith("**BONUS LEVEL**", _host.Get<UIText>("BonusCanvas/bonusinstructionsPanel/Text").Text);

        _host.Get<Button>("BonusCanvas/bonusinstructionsPanel/OK").Click();
        _host.StepSeconds(2.5f);
        Assert.False(Showing("BonusCanvas/bonusinstructionsPanel"));
        // Only two whole seconds have passed in the 2.5 since OK, so 30 has gone down to 28.
        Assert.Equal("28", Clock);
        Assert.NotEqual(places, rubies.Select(r => r.Transform.Position));
        Assert.True(Rubies().Count > rubies.Count);

        // The same host loads the level again: the displayed flag outlives the scene, so no panel
        // opens and time runs from the start.
        _host.Load("LEVEL10");
        _host.Step(2);
        Assert.False(Showing("BonusCanvas/bonusinstructionsPanel"));
        Assert.Equal(1, _host.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.Enter)]
    public void A_key_on_the_instructions_presses_their_ok_and_opens_no_pause_panel_behind_them(InputKey key)
    {
        // Builds its own host because key presses need KeyCommands.Apply as the input handler,
        // which the shared field is created without.
        var host = new HeadlessHost(new HeadlessHostOptions { InputCommands = KeyCommands.Apply });
        host.Load("LEVEL10");
        host.Step();

        host.PressKey(key);
        host.Step();

        Assert.False(host.Find("BonusCanvas/bonusinstructionsPanel").ActiveInHierarchy);
        // One key press must be used up by the instructions. If it also reached the pause
        // handling, this panel would be open.
        Assert.False(host.Find("PauseCanvas/PausePanel").ActiveInHierarchy);
        Assert.Equal(1, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_clock_counts_30_to_1_the_result_opens_a_second_after_1_and_the_clock_runs_on_below_zero()
    {
        LoadPlaying();
        var shown = new List<string>();
        // A negative value means the panel has not been seen open yet, so just the first sighting
        // is recorded.
        var openedAt = -1.0;
        while (_host.Engine.Time.TimeExact < 32.5)
        {
            _host.Step();
            // Adds the text when it differs from the last one, which leaves one entry for each
            // value shown, however many frames it lasts.
            if (shown.Count == 0 || shown[^1] != Clock) { shown.Add(Clock); }
            if (openedAt < 0 && Showing("BonusCanvas/bonusPanel")) { openedAt = _host.Engine.Time.TimeExact; Assert.Equal("0", Clock); }
        }

        // Range(-2, 33) runs from -2 to 30 and is reversed to 30 down to -2. Equality also rejects
        // a skipped or repeated second. The loop ends at 32.5, before -3 would appear at 33.
        Assert.Equal(Enumerable.Range(-2, 33).Reverse().Select(n => n.ToString()), shown);
        Assert.InRange(openedAt, 30, 30.05);
        Assert.Equal("Time Out ", _host.Get<UIText>("BonusCanvas/bonusPanel/Title").Text);
        Assert.False(Showing("SlingShot"));
        Assert.False(Showing("PauseCanvas/PauseButton"));
        Assert.False(Showing("PauseCanvas/ReplayButton"));
        Assert.True(GameScript.isBonusOver);
        // No ball is thrown in this test, yet all three stars show: they do not depend on the
        // hits.
        Assert.All(new[] { "(1)", "(2)", "(3)" }, n => Assert.True(Showing("BonusCanvas/bonusPanel/Stars/Star " + n)));
    }

    /// <summary>LEVEL40 closes the beginner run and LEVEL41 is not there: its panel offers no next level.</summary>
    [Theory]
    [InlineData("LEVEL10", true)]
    [InlineData("LEVEL40", false)]
    public void With_ads_off_the_result_buttons_appear_after_the_time_out(string scene, bool nextLevel)
    {
        LoadPlaying(scene);
        StepUntilTimeOut();
        string[] buttons = ["Retry", "Menu", "NextLevel"];
        // The panel opens without its buttons. They follow within the next 1.1 seconds, so
        // checking straight after the time-out must find them hidden.
        Assert.All(buttons, b => Assert.False(Showing("BonusCanvas/bonusPanel/Buttons/" + b)));

        _host.StepSeconds(1.1f);

        Assert.All(buttons[..2], b => Assert.True(Showing("BonusCanvas/bonusPanel/Buttons/" + b), b));
        Assert.Equal(nextLevel, Showing("BonusCanvas/bonusPanel/Buttons/NextLevel"));
    }

    [Fact]
    public void A_ruby_hit_counts_on_the_live_counter_and_chimes()
    {
        _host.Engine.Services.Store.SetInt("SOUND", 1);
        Global.bonusInstructionDisplayed = true;
        _host.Load("LEVEL_SELECT_BEGINNER");
        _host.Step();
        _host.Load("LEVEL10");
        _host.StepSeconds(1);
        var ruby = Rubies().First(r => r.ActiveInHierarchy);
        var ball = _host.Engine.CreateObject("Ball");
        ball.Tag = "Bird";
        // The centres are 0.2 apart and the ball's radius is 0.3, so it covers the ruby's centre
        // from the first step. With gravity off it does not fall away before the contact is
        // handled.
        ball.Transform.Position = ruby.Transform.Position + new Vector3(0, 0.2f, 0);
        ball.AddComponent<Rigidbody>().GravityScale = 0;
        ball.AddComponent<CircleCollider>().Radius = 0.3f;
        _host.StepSeconds(0.1f);

        Assert.Equal(1, Global.rubiesHit);
        Assert.Equal("1", _host.Get<UIText>("BonusCanvas/Counter/RubiesCount").Text);
        Assert.Equal(1, _host.Recorded!.Count("rubyHit"));
    }

    /// <summary>
    /// Columns are the stored best before (null for no entry), the hits of this run, the best
    /// expected afterwards and the trace line. With 7 stored, 5 hits keep 7 and 9 hits replace it;
    /// the trace line carries the kept best, not the hits.
    /// </summary>
    public static TheoryData<int?, int, int, string> Bests() => new()
    {
        { null, 0, 0, "RubiesFirst0" },
        { 7, 5, 7, "RubiesAfter7" },
        { 7, 9, 9, "RubiesAfter9" },
    };

    [Theory]
    [MemberData(nameof(Bests))]
    public void The_best_count_is_kept_and_three_stars_are_recorded(int? before, int hits, int best, string line)
    {
        Global.bonusInstructionDisplayed = true;
        var store = _host.Engine.Services.Store;
        if (before is { } b) { store.SetInt("Bonus10", b); }
        _host.Load("LEVEL10");
        _host.StepSeconds(29);
        // Written one second before the time-out, in place of whatever was counted so far, so that
        // the result reads exactly this number.
        Global.rubiesHit = hits;
        StepUntilTimeOut();

        Assert.Equal(best, store.GetInt("Bonus10"));
        // Checked apart from the value, because the first row must write an entry even for a best
        // of 0.
        Assert.True(store.HasKey("Bonus10"));
        Assert.Equal(3, store.GetInt("level10"));
        // The result shows this run's hits, not the best: 5 in the row where the store keeps 7.
        Assert.Equal(hits.ToString(), Bonus.RubiesHit!.Text);
        Assert.Contains(line, _host.TraceLines);
    }

    [Fact]
    public void A_hit_after_the_time_out_shows_on_the_live_counter_but_not_in_the_result_or_the_store()
    {
        LoadPlaying();
        StepUntilTimeOut();
        var counted = Global.rubiesHit;

        // Raises the global count after the result has taken its copy. The live counter follows
        // it, while the result text and the store keep the earlier number.
        Global.rubiesHit += 2;
        _host.StepSeconds(2);

        Assert.Equal((counted + 2).ToString(), _host.Get<UIText>("BonusCanvas/Counter/RubiesCount").Text);
        Assert.Equal(counted.ToString(), Bonus.RubiesHit!.Text);
        Assert.Equal(counted, _host.Engine.Services.Store.GetInt("Bonus10"));
    }

    [Fact]
    public void Balls_keep_coming_after_throws_that_miss_and_no_result_check_ends_the_level_before_its_clock()
    {
        var player = new LevelPlayer();
        var result = player.Play("LEVEL10", Enumerable.Repeat(new Throw(new Vector2(-0.5f, 0.2f)), 4).ToList());

        Assert.True(result.Won, result.ToJson());
        Assert.Equal(4, result.Thrown);
        // An end at 30 seconds shows that the clock finished the level and not the four missed
        // throws, which are over long before.
        Assert.InRange(result.Seconds, 30, 30.1);
        Assert.Equal(3, result.Stars);
    }

}
