/*
 * Creates rubies and spawners in a bare engine and checks how they set off, when they are removed,
 * how hits are counted and how often copies appear. The Ruby helper sets the current level before
 * it adds the component, and the first frame then picks offset and velocity from the level and the
 * object's name. Rubies have no gravity, so their later heights are simply velocity times time.
 * The expected values in the theories are offsets from the starting place, not absolute ones,
 * which matters in levels that lift a ruby by 24.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Tests.Engine;

namespace Plonkvale.Tests.Mechanics;

/// <summary>The rubies: how each copy sets off by level and name, when it is removed, and the spawners' intervals.</summary>
public sealed class RubyTests
{
    private readonly Platform.Engine _e = TestEngine.Create();
    private Global Global => _e.Run().Global;

    /// <summary>
    /// The name is an input as much as the level is, since the movement is chosen by both. T may be
    /// either stream's component, as both derive from RubyHit.
    /// </summary>
    private GameObject Ruby<T>(int level, string name, float y = 0) where T : RubyHit, new()
    {
        Global.currentLevel = level;
        var o = _e.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        o.AddComponent<Rigidbody>().GravityScale = 0;
        o.AddComponent<T>();
        return o;
    }

    /// <summary>
    /// Columns are level, name, sideways and upward offset, and vertical speed. In level 40
    /// "Ruby1(Clone)" is lifted by 24 and falls at 4.5, while "Other" is lifted but gets no speed.
    /// Level 20 moves even "Other", and level 5 leaves the ruby where it is.
    /// </summary>
    [Theory]
    [InlineData(10, "Ruby1(Clone)", 0, 0, 3)]
    [InlineData(10, "Ruby2(Clone)", 0, 0, 3)]
    [InlineData(10, "Ruby1", 0, 0, 3)]
    [InlineData(20, "Other", 0, 24, -3)]
    [InlineData(30, "Ruby1(Clone)", 0, 0, 4.5)]
    [InlineData(30, "Ruby2(Clone)", 0, 0, 3)]
    [InlineData(30, "Other", 0, 0, 0)]
    [InlineData(40, "Ruby1(Clone)", 0, 24, -4.5)]
    [InlineData(40, "Other", 0, 24, 0)]
    [InlineData(50, "Ruby1(Clone)", 0, 24, -4.5)]
    [InlineData(50, "Ruby2(Clone)", 0, 0, 3)]
    [InlineData(60, "Ruby2(Clone)", 0, 24, -3)]
    [InlineData(70, "Ruby1(Clone)", 0, 0, 4.5)]
    [InlineData(80, "Ruby1(Clone)", 3, 0, 4.5)]
    [InlineData(100, "Ruby2(Clone)", 3, 0, 3)]
    [InlineData(90, "Other", 3, 0, 0)]
    [InlineData(5, "Ruby1(Clone)", 0, 0, 0)]
    public void A_first_stream_ruby_sets_off_by_its_level_and_name(int level, string name, float dx, float dy, float vy)
    {
        var r = Ruby<RubyMove>(level, name);
        _e.Frame(0.02f);
        // Both vectors hold the vertical speed first, so one comparison checks it and also that
        // there is no sideways speed.
        Assert.Equal(new Vector2(vy, 0), new Vector2(r.GetComponent<Rigidbody>()!.Velocity.Y, r.GetComponent<Rigidbody>()!.Velocity.X));
        Assert.Equal(dx, r.Transform.LocalPosition.X, 0.01f);
        // One frame of travel is included: lifted by 24 and falling at 4.5, the ruby is expected
        // at 23.91.
        Assert.Equal(dy + vy * 0.02f, r.Transform.LocalPosition.Y, 0.02f);
    }

    [Theory]
    [InlineData(70, "Ruby3(Clone)", 0, 4.5)]
    [InlineData(70, "Ruby4(Clone)", 0, 3)]
    [InlineData(80, "Ruby3(Clone)", -1.2, 4.5)]
    [InlineData(100, "Ruby4(Clone)", -1.2, 3)]
    [InlineData(90, "Other", -1.2, 0)]
    [InlineData(60, "Ruby3(Clone)", 0, 0)]
    public void A_second_stream_ruby_sets_off_by_its_level_and_name(int level, string name, float dx, float vy)
    {
        var r = Ruby<RubyMove2>(level, name);
        _e.Frame(0.02f);
        Assert.Equal(vy, r.GetComponent<Rigidbody>()!.Velocity.Y, 0.001f);
        Assert.Equal(dx, r.Transform.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// startY is added to the level's own lift, so 8.5 - 24 puts a falling ruby at 8.5. There it is
    /// still on its way in and must stay, while at -8.5 it has left. A rising ruby has left at 8.5.
    /// </summary>
    [Theory]
    [InlineData(10, "Ruby1(Clone)", 8.5, true)]
    [InlineData(20, "Ruby1(Clone)", 8.5 - 24, false)]
    [InlineData(20, "Ruby1(Clone)", -8.5 - 24, true)]
    [InlineData(50, "Ruby2(Clone)", 8.5, true)]
    [InlineData(50, "Ruby1(Clone)", -8.5 - 24, true)]
    [InlineData(60, "Ruby2(Clone)", 8.5 - 24, false)]
    [InlineData(40, "Ruby1(Clone)", -7 - 24, false)]
    public void A_ruby_goes_when_it_leaves_the_screen_by_its_level_s_heights(int level, string name, float startY, bool removed)
    {
        var r = Ruby<RubyMove>(level, name, startY);
        _e.Frames(2);
        Assert.Equal(removed, GameObject.Gone(r));
    }

    [Fact]
    public void In_level_50_the_first_stream_falls_from_above_and_the_second_rises_each_vanishing_off_screen()
    {
        var falling = Ruby<RubyMove>(50, "Ruby1(Clone)");
        var rising = Ruby<RubyMove>(50, "Ruby2(Clone)");
        _e.Frame(0.02f);
        Assert.True(falling.Transform.Position.Y > 23);
        var fallingGoneAt = -1;
        var risingGoneAt = -1;
        // Ends when both rubies are gone, or after 800 frames. A ruby that never goes keeps -1,
        // which fails the range checks below.
        for (var i = 1; i < 800 && (fallingGoneAt < 0 || risingGoneAt < 0); i++)
        {
            _e.Frame(0.02f);
            if (fallingGoneAt < 0 && GameObject.Gone(falling)) { fallingGoneAt = i; }
            if (risingGoneAt < 0 && GameObject.Gone(rising)) { risingGoneAt = i; }
        }
        // The fall from 24 to -8 is 32 units at 4.5 a second, about 7.1 seconds. The rise from 0
        // to 8 at 3 a second takes about 2.7.
        Assert.InRange(fallingGoneAt * 0.02f, 32 / 4.5f - 0.1f, 32 / 4.5f + 0.1f);
        Assert.InRange(risingGoneAt * 0.02f, 8 / 3f - 0.1f, 8 / 3f + 0.1f);
    }

    [Fact]
    public void A_ball_through_a_ruby_hides_it_counts_a_hit_and_shows_a_sparkle_and_counts_again_on_a_second_pass()
    {
        // Level 5 gives this ruby no movement, so it waits at the origin in the ball's path.
        var ruby = Ruby<RubyMove>(5, "Ruby1(Clone)");
        // A trigger reports the contact without stopping the ball, which can then fly on and come
        // back.
        ruby.AddComponent<CircleCollider>().IsTrigger = true;
        var sprite = ruby.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("ruby", 10, 10);
        var effect = _e.CreateObject("Sparkle", ruby.Transform);
        effect.SetActive(false);
        ruby.GetComponent<RubyMove>()!.rubyEffect = effect;
        var ball = _e.CreateObject("Ball");
        ball.Tag = "Bird";
        ball.Transform.Position = new Vector3(-5, 0, 0);
        ball.AddComponent<Rigidbody>().GravityScale = 0;
        ball.AddComponent<CircleCollider>().Radius = 0.3f;
        Global.rubiesHit = 0;
        _e.Frame(0.02f);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(20, 0);
        // 30 frames at 20 units a second carry the ball 12 units, from -5 to 7, clear of the ruby
        // on the far side.
        _e.Frames(30);

        Assert.Equal(1, Global.rubiesHit);
        Assert.Null(sprite.Sprite);
        // A hit clears the sprite but leaves the object and its trigger alive, which is why the
        // way back counts again.
        Assert.False(GameObject.Gone(ruby));
        Assert.True(effect.ActiveSelf);
        Assert.Contains(_e.AllObjects, o => o.Name == "Sparkle(Clone)");
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(-20, 0);
        _e.Frames(30);
        Assert.Equal(2, Global.rubiesHit);
    }

    [Theory]
    [InlineData(0.15f, 42, 1 + 3, 1 + 1)]  // copies at 2.1, 4.2 and 6.3 s (overshoot dropped), and at 4.05 s
    [InlineData(0.25f, 32, 1 + 4, 1 + 2)]  // whole intervals: 2, 4, 6, 8 s and 4, 8 s
    public void Spawners_send_one_of_each_at_the_start_then_every_2_and_4_seconds_of_frames(float frame, int frames, int firsts, int seconds)
    {
        Global.currentLevel = 0;
        var spawner = _e.CreateObject("Spawner");
        var one = _e.CreateObject("Ruby1", spawner.Transform);
        var two = _e.CreateObject("Ruby2", spawner.Transform);
        two.Transform.LocalPosition = new Vector3(1, 2, 0);
        // The templates are inactive, so the spawner must switch its copies on for them to be
        // counted below.
        one.SetActive(false);
        two.SetActive(false);
        var s = spawner.AddComponent<RubyInstance>();
        (s.Ruby1, s.Ruby2) = (one, two);

        _e.Frames(frames, frame);

        var copies = spawner.Transform.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf).ToList();
        // The full name with "(Clone)" keeps the template out of the count, and the ActiveSelf
        // filter above drops copies that were not switched on.
        Assert.Equal(firsts, copies.Count(o => o.Name == "Ruby1(Clone)"));
        Assert.Equal(seconds, copies.Count(o => o.Name == "Ruby2(Clone)"));
        // Copies must take over the template's local place under the spawner and not start at its
        // origin.
        Assert.All(copies.Where(o => o.Name == "Ruby2(Clone)"), o => Assert.Equal(new Vector3(1, 2, 0), o.Transform.LocalPosition));
    }

}
