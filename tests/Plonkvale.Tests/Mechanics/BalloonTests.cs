/*
 * Tests balloons at two levels: the movement alone on a bare engine, and pops inside the first
 * balloon level on a headless host. Most level tests call LoadLevel, let Touch place a tagged body
 * against a balloon, step the clock, and then read the panel, the recorded sounds and the saved
 * progress. The tag decides the outcome, so the same helper serves ball, box and brick.
 * LastBottleDown sets up a win, which the tests place before or after a pop to see which result
 * stands. One test goes through LevelPlayer instead, with a real throw.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;
using Plonkvale.Tests.Engine;

namespace Plonkvale.Tests.Mechanics;

/// <summary>Balloons: the drift and wrap, a pop by the ball or a box, and the lost level half a second later.</summary>
public sealed class BalloonTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with its own host and shares no
    /// state with the others.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private Global Global => _host.Engine.Run().Global;

    /// <summary>The first balloon level, entered from its grid as a player does, with the sound on.</summary>
    private void LoadLevel()
    {
        // Set before any scene loads, since the tests count sounds and need them switched on from
        // the start.
        _host.Engine.Services.Store.SetInt("SOUND", 1);
        Global.world = "T";
        _host.Load("LEVEL_SELECT_BALLOON");
        _host.Step();
        _host.Load("BALLOON_LEVEL1");
        _host.Step();
        // Drops the sounds of the grid and of entering the level, so that later counts cover the
        // test's own events alone.
        _host.Recorded!.Clear();
    }

    /// <summary>
    /// Asks for the whole hierarchy: a panel switched on under a hidden parent does not count as
    /// showing.
    /// </summary>
    private bool PanelShows => _host.Find("Canvas/gameOverPanel").ActiveInHierarchy;

    /// <summary>An object with the tag and a small body dropped right onto the balloon.</summary>
    private GameObject Touch(string balloon, string tag)
    {
        var o = _host.Engine.CreateObject(tag);
        o.Tag = tag;
        // The circle's centre is 0.8 above the balloon's and its radius 0.3, so its lowest point
        // is 0.5 above the balloon's centre. Without gravity it is not pulled away from there.
        o.Transform.Position = _host.Find(balloon).Transform.Position + new Vector3(0, 0.8f, 0);
        o.AddComponent<Rigidbody>().GravityScale = 0;
        o.AddComponent<CircleCollider>().Radius = 0.3f;
        return o;
    }

    [Fact]
    public void A_balloon_passes_7_5_just_after_37_5_seconds_and_reappears_18_lower_still_rising()
    {
        var e = TestEngine.Create();
        var balloon = e.CreateObject("Balloon");
        balloon.AddComponent<Rigidbody>().GravityScale = 0;
        balloon.AddComponent<BalloonMove>();
        var ys = new List<float>();
        // 2000 frames of 0.02 make 40 seconds, enough to see the wrap at about 37.5 and some of
        // the rise after it. Entry i is the height after i + 1 frames.
        for (var i = 0; i < 2000; i++) { e.Frame(0.02f); ys.Add(balloon.Transform.Position.Y); }

        // The balloon starts at height 0 and rises, so the first negative height marks the wrap.
        var wrap = ys.FindIndex(y => y < 0);
        // Reaching 7.5 in 37.5 seconds means 0.2 a second, or 0.004 a frame over 1875 frames; the
        // upper limit allows five frames more.
        Assert.InRange((wrap + 1) * 0.02f, 37.5f, 37.6f);
        // 7.5 less 18 is -10.5, with a tolerance for the small overshoot before the wrap.
        Assert.Equal(-10.5f, ys[wrap], 0.02f);
        Assert.True(ys[wrap + 10] > ys[wrap]);
    }

    [Fact]
    public void The_ball_on_a_balloon_goes_at_once_and_the_lost_panel_opens_half_a_second_later()
    {
        LoadLevel();
        var ball = Touch("Balloons/Balloon (1)", "Bird");
        _host.StepUntil(() => GameObject.Gone(ball), 0.2f, "the ball to go");
        // Taken on the frame the ball is found gone, as the starting point for measuring the delay
        // of the panel.
        var hitAt = _host.Engine.Time.TimeExact;
        Assert.Equal(1, _host.Recorded!.Count("balloonPop"));
        // The popped balloon is still in the scene with its burst picture; it is gone by the time
        // the panel shows.
        Assert.Equal("balloon_popped", _host.Get<SpriteRenderer>("Balloons/Balloon (1)").Sprite?.Name);

        _host.StepUntil(() => PanelShows, 1, "the lost panel");

        Assert.InRange(_host.Engine.Time.TimeExact - hitAt, 0.45, 0.55);
        Assert.Equal("Level Failed", _host.Get<UIText>("Canvas/gameOverPanel/Title").Text);
        Assert.Equal("1", _host.Get<UIText>("Canvas/gameOverPanel/LevelNumber").Text);
        Assert.True(_host.Find("Canvas/gameOverPanel/star0").ActiveInHierarchy);
        Assert.False(_host.Find("PauseCanvas/PauseButton").ActiveInHierarchy);
        Assert.Null(_host.Engine.Find("Balloon (1)"));
        // A lost level leaves no key at all, which is stricter than finding zero stars.
        Assert.False(_host.Engine.Services.Store.HasKey("BALLOON_LEVEL1"));
    }

    [Fact]
    public void A_straight_throw_into_the_first_balloon_level_s_balloons_loses_it_with_nothing_recorded()
    {
        var player = new LevelPlayer();
        var result = player.Play("BALLOON_LEVEL1", [new Throw(-1.5f, 0)]);

        Assert.True(result.Lost, result.ToJson());
        Assert.Equal(1, result.Thrown);
        var host = player.Host;
        Assert.Equal("Level Failed", host.Get<UIText>("Canvas/gameOverPanel/Title").Text);
        // Two objects still carry BalloonMove after the loss, so the throw did not clear all the
        // balloons away.
        Assert.Equal(2, host.Engine.AllObjects.Count(o => o.GetComponent<BalloonMove>() is not null));
        Assert.False(host.Engine.Services.Store.HasKey("BALLOON_LEVEL1"));
    }

    [Fact]
    public void A_box_pops_a_balloon_and_stays_and_two_quick_pops_give_one_panel_and_one_failure_sound()
    {
        LoadLevel();
        var box = Touch("Balloons/Balloon", "Box");
        // 0.2 seconds is less than the half-second delay, so the second pop falls while the first
        // loss is still waiting to show.
        _host.StepSeconds(0.2f);
        Touch("Balloons/Balloon (2)", "Box");
        _host.StepSeconds(1.5f);

        Assert.False(GameObject.Gone(box));
        Assert.True(PanelShows);
        Assert.Equal(2, _host.Recorded!.Count("balloonPop"));
        // Two pops but one failure sound: the second pop must not start a second loss.
        Assert.Equal(1, _host.Recorded.Count("LevFail"));
        Assert.Null(_host.Engine.Find("Balloon"));
        Assert.Null(_host.Engine.Find("Balloon (2)"));
    }

    /// <summary>The last bottle needed comes down: the others count as down already, this one is dropped onto the ground.</summary>
    private void LastBottleDown()
    {
        // One short of the target, so a single bottle on the ground completes the level.
        Global.count = Global.target - 1;
        var bottle = _host.Find("Structures/Bottle");
        bottle.Transform.Position = new Vector3(-3, -5.2f, 0);
    }

    [Fact]
    public void A_balloon_popped_after_a_win_is_only_removed_and_the_win_stands()
    {
        LoadLevel();
        _host.StepSeconds(2);
        LastBottleDown();
        _host.StepUntil(() => PanelShows, 2, "the won panel");
        // Read before the balloon is touched, to compare with the value stored after the pop.
        var stars = _host.Engine.Services.Store.GetInt("BALLOON_LEVEL1");
        Assert.InRange(stars, 1, 3);

        Touch("Balloons/Balloon (1)", "Box");
        // Well past the half second a loss would take, so a wrongly started one would have shown
        // by now.
        _host.StepSeconds(1.5f);

        Assert.Null(_host.Engine.Find("Balloon (1)"));
        Assert.NotEqual("Level Failed", _host.Get<UIText>("Canvas/gameOverPanel/Title").Text);
        Assert.Equal(stars, _host.Engine.Services.Store.GetInt("BALLOON_LEVEL1"));
        Assert.Equal(0, _host.Recorded!.Count("LevFail"));
    }

    [Fact]
    public void After_a_pop_the_last_bottle_coming_down_within_the_half_second_wins_nothing()
    {
        LoadLevel();
        _host.StepSeconds(2);
        Touch("Balloons/Balloon (1)", "Box");
        // Two frames let the touch register as a pop before the bottle comes down; the order is
        // the point of the test.
        _host.Step(2);
        LastBottleDown();
        // Long enough for the lost panel to open and for a wrongly granted win to show itself as
        // well.
        _host.StepSeconds(3);

        Assert.True(PanelShows);
        Assert.Equal("Level Failed", _host.Get<UIText>("Canvas/gameOverPanel/Title").Text);
        Assert.False(_host.Engine.Services.Store.HasKey("BALLOON_LEVEL1"));
        Assert.Equal(0, _host.Recorded!.Count("LevClear"));
        Assert.Equal(1, _host.Recorded.Count("LevFail"));
    }

    [Fact]
    public void A_brick_does_not_pop_a_balloon()
    {
        LoadLevel();
        var brick = Touch("Balloons/Balloon (2)", "Brick");
        // Twice the usual delay, so a missing panel means that no loss was started, not that it is
        // still to come.
        _host.StepSeconds(1);

        Assert.False(PanelShows);
        Assert.Equal(0, _host.Recorded!.Count("balloonPop"));
        Assert.Equal("balloon_green", _host.Get<SpriteRenderer>("Balloons/Balloon (2)").Sprite?.Name);
        Assert.False(GameObject.Gone(brick));
    }

}
