/*
 * Checks easing values and the life of tweens from start to removal. Each tween is created through
 * the engine's Tweens and advanced by counted frames of 0.02 s, then the transform is compared
 * with its target or its rest value. End values are mostly compared exactly, because a finished
 * tween must land on its value and not merely close to it.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// At half way the expected values can be worked out: Default gives 1 - 0.5 * 0.5 = 0.75, and
    /// OutCircular gives the square root of 1 - 0.25, about 0.8660. Results are compared to four
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutCircular, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutCircular, 0f, 0f)]
    public void Easings_map_progress(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Apply(ease, t), 4);

    [Fact]
    public void A_tween_waits_its_delay_runs_its_duration_lands_exactly_and_calls_back_once()
    {
        var e = TestEngine.Create();
        var o = e.CreateObject("star");
        var done = 0;
        e.Tweens.MoveLocal(o.Transform, new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        e.Frames(25);
        // 25 frames use up the 0.5 s delay, so the movement itself has not begun to show.
        Assert.Equal(0, o.Transform.LocalPosition.X, 4);
        e.Frames(25);
        // Half the duration has passed, and Linear makes that half the distance; the Default
        // easing would already stand at 7.5.
        Assert.Equal(5, o.Transform.LocalPosition.X, 2);
        e.Frames(30);
        Assert.Equal(new Vector3(10, 0, 0), o.Transform.LocalPosition);
        Assert.Equal(1, done);
        // A finished tween is removed from the list, which also keeps its callback from running
        // again.
        Assert.Equal(0, e.Tweens.Count);
    }

    [Fact]
    public void A_from_tween_jumps_to_its_start_at_once_and_ends_at_the_rest_value()
    {
        var e = TestEngine.Create();
        var o = e.CreateObject("star");
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        o.Transform.LocalPosition = new Vector3(0, 40, 0);
        e.Tweens.Scale(o.Transform, Vector3.Zero, 1.2f).SetDelay(0.5f).From();
        e.Tweens.MoveLocalY(o.Transform, 500, 1.2f).SetDelay(0.3f).From();
        // From uses the given value as the start and the current one as the end. The jump happens
        // in the call, before the delay, so the object is not seen at its rest value first.
        Assert.Equal(Vector3.Zero, o.Transform.LocalScale);
        Assert.Equal(500, o.Transform.LocalPosition.Y);
        e.Frames(120);
        Assert.Equal(new Vector3(2, 2, 2), o.Transform.LocalScale);
        Assert.Equal(40, o.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_rotation_from_facing_backwards_turns_to_the_rest_rotation()
    {
        var e = TestEngine.Create();
        var o = e.CreateObject("star");
        e.Tweens.RotateLocal(o.Transform, new Vector3(0, 180, 0), 0.8f).From();
        // Half a turn about Y points Forward the opposite way, from 1 to -1 on Z.
        Assert.Equal(-1, o.Transform.Forward.Z, 3);
        e.Frames(50);
        Assert.Equal(1, o.Transform.Forward.Z, 3);
    }

    [Fact]
    public void Shake_and_punch_return_home_and_a_tween_dies_with_its_object()
    {
        var e = TestEngine.Create();
        var a = e.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(1, 2, 0);
        e.Tweens.ShakePosition(a.Transform, 0.5f, 0.4f);
        e.Tweens.PunchScale(a.Transform, new Vector3(0.3f, 0.3f, 0), 0.4f);
        e.Frames(5);
        // Only 0.1 s of the 0.4 s has passed, so the shake must be visible; the next 30 frames run
        // past its end.
        Assert.NotEqual(new Vector3(1, 2, 0), a.Transform.LocalPosition);
        e.Frames(30);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.LocalPosition);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        var b = e.CreateObject("b");
        var called = false;
        e.Tweens.Move(b.Transform, Vector3.One, 1f).OnComplete(() => called = true);
        e.Destroy(b);
        e.Frames(60);
        // The object is destroyed before the one-second tween could finish, so the tween goes
        // without calling back.
        Assert.False(called);
        Assert.Equal(0, e.Tweens.Count);
    }
}
