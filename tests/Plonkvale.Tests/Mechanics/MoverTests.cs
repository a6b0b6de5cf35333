/*
 * Puts each moving component into a bare engine, with one transform as the moving part and others
 * as markers, then runs frames of fixed length and checks the recorded places or targets. At
 * places the transforms, Two wires a mover that has one far end, and Xs records the path. Markers
 * and speeds are set before the first frame, because the markers are read once at the start. The
 * second class loads a scene of ready-made prefabs instead and checks that their parts get going,
 * turn and rotate.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Tests.Engine;

namespace Plonkvale.Tests.Mechanics;

/// <summary>The moving obstacles: the shared step, each member's turn rule, fixed speeds, loops and delays.</summary>
public sealed class MoverTests
{
    private readonly Platform.Engine _e = TestEngine.Create();
    private readonly GameObject _parent;

    public MoverTests() => _parent = _e.CreateObject("Mover");

    /// <summary>
    /// Parts and markers share one parent, so the paths are set and read as local positions.
    /// </summary>
    private Transform At(string name, float x, float y = 0)
    {
        var o = _e.CreateObject(name, _parent.Transform);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o.Transform;
    }

    private T Two<T>(float speed, float bx, float by = 0) where T : PathMover, new()
    {
        var m = _parent.AddComponent<T>();
        m.speed = speed;
        // The plank's own starting place, local zero, serves as end A; only B needs a marker.
        m.childTransf = At("Plank", 0);
        m.transfB = At("B", bx, by);
        return m;
    }

    /// <summary>Runs frames, recording the plank's x each frame.</summary>
    private List<float> Xs(Transform moving, int frames, float dt = 0.02f)
    {
        var xs = new List<float>();
        // Entry i is the place after i + 1 frames, which is why times are worked out as (index +
        // 1) times the frame length.
        for (var i = 0; i < frames; i++) { _e.Frame(dt); xs.Add(moving.LocalPosition.X); }
        return xs;
    }

    [Fact]
    public void Ping_pong_turns_in_the_first_frame_within_a_tenth_of_either_end_without_landing_on_it()
    {
        // A step is 2 × 0.0333 = 0.0666. After 58 steps the plank is at 3.863, still outside the
        // tenth; after 59 it is at 3.929 and turns, at about 1.96 seconds.
        var m = Two<MoveLeftandRight>(2, 4);
        var xs = Xs(m.childTransf!, 300, 0.0333f);

        var turn = xs.FindIndex(x => x >= 3.9f);
        Assert.InRange((turn + 1) * 0.0333f, 1.9f, 2.0f);
        Assert.True(xs[turn + 1] < xs[turn], "it did not turn back at B");
        Assert.True(xs.Max() < 4f, $"it reached B exactly ({xs.Max()}); with this frame length it should turn 0.1 short");
        // The search starts at the turn, because the very first frames also lie within 0.1 of A.
        var back = xs.FindIndex(turn, x => x <= 0.1f);
        Assert.True(back > 0 && xs[back + 1] > xs[back], "it did not turn again near A");
        Assert.True(xs.Min() > -0.05f);
    }

    [Fact]
    public void Up_and_down_follows_the_same_rule_on_the_axis_the_level_gives_it()
    {
        var m = Two<MoveUpandDown>(1, 0, 2);
        // Six seconds at speed 1 over 2 units is about three runs, so the range check covers turns
        // at both ends.
        _e.Frames(300);
        var y = m.childTransf!.LocalPosition.Y;
        Assert.InRange(y, 0, 2);
        Assert.Equal(0, m.childTransf.LocalPosition.X);
        Assert.Equal(2f, m.posB.Y);
    }

    [Fact]
    public void A_cloud_loop_jumps_back_to_its_start_when_it_reaches_B()
    {
        var m = Two<moveClouds>(2, 4);
        var xs = Xs(m.childTransf!, 150, 0.0333f);

        // Looks for exactly 0, which ordinary steps towards B do not produce. An index of 0 would
        // mean that the cloud had not moved in the first frame.
        var jump = xs.FindIndex(x => x == 0);
        Assert.True(jump > 0, "it never jumped back to A");
        // The frame that comes within 0.1 of B (one step of 0.067 past the last recorded place) jumps.
        Assert.InRange(xs[jump - 1], 3.9f - 0.067f, 3.9f);
        Assert.True(xs[jump + 1] > 0, "after the jump it runs to B again");
        // Counts neighbouring pairs that rise or land on 0. There is one pair fewer than entries,
        // hence the + 1; any other backward step makes the count fall short.
        Assert.Equal(xs.Count, xs.Zip(xs.Skip(1)).Count(p => p.Second > p.First || p.Second == 0) + 1);
    }

    [Theory]
    [InlineData(typeof(cBigMove), 2f)]
    [InlineData(typeof(cSmall1Move), 5f)]
    [InlineData(typeof(cSmallMove), 5f)]
    public void Fixed_speed_clouds_cover_a_unit_in_their_own_time_whatever_their_speed_says(Type member, float seconds)
    {
        var m = (PathMover)_parent.AddComponent(member);
        // At 40 the cloud would reach B in a quarter of a second, so the expected place of 1 holds
        // only if this value is ignored.
        m.speed = 40;
        m.childTransf = At("Cloud", 0);
        m.transfB = At("B", 10);

        // 2 seconds give 100 frames and 5 seconds give 250. Rounding keeps a quotient just under
        // the whole number from losing a frame.
        _e.Frames((int)Math.Round(seconds / 0.02f));

        Assert.Equal(1f, m.childTransf.LocalPosition.X, 0.02f);
    }

    [Fact]
    public void Small_cloud_runs_its_first_lap_from_its_start_and_every_later_lap_from_the_loop_marker()
    {
        var m = _parent.AddComponent<cSmallMove>();
        m.childTransf = At("Cloud", 0);
        m.transfB = At("B", 1);
        m.nextLoopObj = At("L", 0.5f);
        var xs = Xs(m.childTransf, 1000);

        Assert.True(xs.Take(100).All(x => x < 0.5f || x > 0.5f - 1e-3f));
        // One unit in 5 seconds is 0.2 a second, or 0.004 in the first frame of 0.02.
        Assert.Equal(0.004f, xs[0], 0.0005f);
        // A drop from one entry to the next marks a new lap, and the value after the drop is where
        // that lap starts. Twenty seconds leave time for several laps of about half a unit each.
        var laps = xs.Zip(xs.Skip(1)).Where(p => p.Second < p.First).Select(p => p.Second).ToList();
        Assert.True(laps.Count >= 3, $"{laps.Count} laps");
        Assert.All(laps, start => Assert.Equal(0.5f, start));
    }

    [Fact]
    public void Two_clouds_share_B_and_loop_back_to_their_own_starts_independently()
    {
        var m = _parent.AddComponent<moveClouds1>();
        m.speed = 1;
        m.childTransf = At("Cloud", 0);
        // The small cloud has 1 unit to go to B and the big one 3, so the small one must loop
        // first.
        m.cloudSmall = At("Small", 2);
        m.transfB = At("B", 3);
        var big = new List<float>();
        var small = new List<float>();
        for (var i = 0; i < 400; i++) { _e.Frame(0.02f); big.Add(m.childTransf.LocalPosition.X); small.Add(m.cloudSmall.LocalPosition.X); }

        Assert.Contains(0f, big);
        Assert.Contains(2f, small);
        Assert.True(big.IndexOf(0f) > small.IndexOf(2f), "the nearer cloud loops first");
        // A lower bound of 2 rules out the small cloud jumping to the big cloud's start at 0.
        Assert.All(small, x => Assert.InRange(x, 2f, 3f));
    }

    [Fact]
    public void Three_point_plank_goes_to_B_then_shuttles_between_B_and_C_and_never_returns_to_A()
    {
        var m = _parent.AddComponent<MovePlanks11>();
        m.speed = 3;
        // This transform is the plank itself, and its starting place is point A.
        m.positionA = At("Plank", 0);
        m.positionB = At("B", 3);
        m.positionC = At("C", 3, 3);
        var targets = new List<Vector3>();
        for (var i = 0; i < 600; i++)
        {
            _e.Frame(0.02f);
            // Records a target when it changes, so the list is the order of legs: B at even
            // places, C at odd ones.
            if (targets.Count == 0 || targets[^1] != m.nextPosition) { targets.Add(m.nextPosition); }
        }

        Assert.True(targets.Count >= 5, $"{targets.Count} targets");
        for (var i = 0; i < targets.Count; i++) { Assert.Equal(i % 2 == 0 ? m.posB : m.posC, targets[i]); }
        // B and C both lie at x 3, so any trip back towards A would show as a smaller x.
        Assert.True(m.positionA.LocalPosition.X > 2.5f, "it came back towards A");
    }

    [Fact]
    public void Plank_of_level_94_leaves_the_level_after_B_and_stays_away()
    {
        var m = Two<MoveLvl94>(20, 2, 1);
        _e.Frames(600);

        // After B the target is x 100. Even a steady run at 20 a second covers those 98 units in
        // about 5 of the 12 seconds. Place and target being equal shows that no further leg
        // follows.
        Assert.Equal(new Vector3(100, 1, 1), m.childTransf!.LocalPosition);
        Assert.Equal(new Vector3(100, 1, 1), m.nextPosition);
    }

    [Fact]
    public void Bottles_set_off_after_2_10_18_and_24_seconds_and_a_broken_one_is_skipped()
    {
        var m = _parent.AddComponent<moveToRight>();
        m.speed = 1;
        var bottles = Enumerable.Range(0, 4).Select(i => At("Bottle" + i, -1 - i)).ToArray();
        (m.bottle1, m.bottle2, m.bottle3, m.bottle4) = (bottles[0].GameObject, bottles[1].GameObject, bottles[2].GameObject, bottles[3].GameObject);
        m.targetPosObj = At("T", 5);
        Vector3 Start(int k) => new(-1 - k, 0, 0);

        // 95 frames are 1.9 seconds, just short of the first delay, and the next 15 bring it to
        // 2.2.
        _e.Frames(95);
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(Start(k), bottles[k].LocalPosition));
        _e.Frames(15);
        Assert.True(bottles[0].LocalPosition.X > -1, "the first bottle should have set off after 2 s");
        // Destroyed at 2.2 seconds, well before its turn at 18, so the mover meets a missing
        // bottle and must still start the fourth.
        _e.Destroy(bottles[2].GameObject);
        _e.Frames(1050);
        Assert.True(bottles[1].LocalPosition.X > -2, "the second bottle should have set off after 10 s");
        // 1160 frames have run, which is 23.2 seconds: the second bottle has left and the fourth,
        // due at 24, has not.
        Assert.Equal(Start(3), bottles[3].LocalPosition);
        _e.Frames(200);
        Assert.True(bottles[3].LocalPosition.X > -4, "the fourth bottle should have set off after 24 s");
        _e.Frames(1000);
        // The first bottle needs 6 seconds for its 6 units. It has long arrived by now and must
        // rest exactly on the target.
        Assert.Equal(new Vector3(5, 0, 0), bottles[0].LocalPosition);
    }

    [Fact]
    public void Zigzag_runs_B_C_D_then_C_B_A_and_again()
    {
        var carrier = _e.CreateObject("Carrier");
        var z = carrier.AddComponent<ZigZagMove>();
        z.speed = 4;
        z.posInitial = carrier.Transform;
        // Markers are made at the root and not under the carrier, or they would travel along with
        // it.
        Transform Marker(string n, float x, float y) { var o = _e.CreateObject(n); o.Transform.LocalPosition = new Vector3(x, y, 0); return o.Transform; }
        (z.transfB, z.transfC, z.transfD) = (Marker("B", 1, 1), Marker("C", 2, 0), Marker("D", 3, 1));
        var route = new List<string>();
        var names = new Dictionary<Vector3, string> { [new(0, 0, 0)] = "A", [new(1, 1, 0)] = "B", [new(2, 0, 0)] = "C", [new(3, 1, 0)] = "D" };
        for (var i = 0; i < 800; i++)
        {
            _e.Frame(0.02f);
            // The lookup needs an exact match, so a target that is none of the four points throws
            // and fails the test.
            var target = names[z.nextPosition];
            if (route.Count == 0 || route[^1] != target) { route.Add(target); }
        }

        Assert.Equal("BCDCBABCDCBA", string.Concat(route).Substring(0, 12));
    }

    [Fact]
    public void Markers_are_read_once_and_a_member_without_speed_stays_while_a_near_target_switches_at_once()
    {
        var still = Two<MoveLeftandRight>(0, 0.05f);
        _e.Frame(0.02f);
        // B is only 0.05 from the plank, inside the turning distance, so the target changes to A
        // in the first frame although speed 0 moves nothing.
        Assert.Equal(still.posA, still.nextPosition);
        // Moving the marker now must have no effect: posB keeps the place read at the start.
        still.transfB!.LocalPosition = new Vector3(9, 0, 0);
        _e.Frames(50);

        Assert.Equal(Vector3.Zero, still.childTransf!.LocalPosition);
        Assert.Equal(new Vector3(0.05f, 0, 0), still.posB);
    }
}

/// <summary>Every moving prefab in one scene: each moving part is under way within its first seconds.</summary>
public sealed class MovingPrefabTests
{
    [Theory]
    [InlineData("MoveLeftandRight/Plank")]
    [InlineData("MoveUpandDown/Plank")]
    [InlineData("moveClouds/Cloud")]
    [InlineData("cBigMove/Cloud")]
    [InlineData("cSmall1Move/Cloud")]
    [InlineData("cSmallMove/Cloud")]
    [InlineData("moveClouds1/CloudSmall")]
    [InlineData("MoveLvl94/Plank")]
    [InlineData("MovePlanks11/Plank")]
    [InlineData("ZigZag/Carrier")]
    [InlineData("Swing/Seat")]
    public void Each_moving_part_of_the_prefabs_is_under_way(string part)
    {
        var host = new Platform.Host.HeadlessHost();
        host.Load("tests/MovingBits");
        host.Step();
        var start = host.Find(part).Transform.Position;
        host.StepSeconds(3);
        // The small clouds are the slow ones: at a unit in 5 seconds they cover 0.6 in these
        // three, twice the required distance.
        Assert.True(Vector3.Distance(start, host.Find(part).Transform.Position) > 0.3f, $"{part} stayed near {start}");
    }

    [Fact]
    public void The_zigzag_prefab_s_carrier_turns_at_D_and_comes_back_to_A()
    {
        var host = new Platform.Host.HeadlessHost();
        host.Load("tests/MovingBits");
        host.Step();
        var zig = host.Get<ZigZagMove>("ZigZag/Carrier");
        host.StepUntil(() => zig.reverse, 20, "the turn at D");
        host.StepUntil(() => !zig.reverse, 20, "the turn at A");
        // The carrier is compared in the step in which the flag drops, before it sets off again,
        // so it must stand exactly on A.
        Assert.Equal(zig.posA, host.Find("ZigZag/Carrier").Transform.Position);
    }

    [Fact]
    public void Both_rotator_bars_turn()
    {
        const string bar = "Rotator";
        var host = new Platform.Host.HeadlessHost();
        host.Load("tests/MovingBits");
        host.Step();
        var turned = host.Engine.AllObjects.Where(o => o.Name == bar).Select(o => o.Transform.Angle).ToList();
        host.StepSeconds(1);
        // Old and new angles are paired by their order in AllObjects, because the bars share one
        // name.
        Assert.All(host.Engine.AllObjects.Where(o => o.Name == bar).Zip(turned), p => Assert.NotEqual(p.Second, p.First.Transform.Angle));
    }
}
