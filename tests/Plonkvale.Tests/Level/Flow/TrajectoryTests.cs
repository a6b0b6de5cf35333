/*
 * Checks what the slingshot shows while a ball is pulled back and as it is thrown: a line or a row
 * of dots along the coming flight, and a particle effect placed by ball index. Each test builds
 * its own FlowLevel, waits until it is ready and drives the sling by press, move and release. The
 * aiming tests stop in the middle of a pull through Hold, because the preview belongs to a ball
 * still held. Expected points are worked out again here from the ball's real position.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Flow;

public class TrajectoryTests
{
    /// <summary>
    /// An offset from the sling's middle, to the left and down, so the throw it gives goes right
    /// and up. Its length is about 1.12.
    /// </summary>
    private static readonly Vector3 PullBy = new(-1, -0.5f, 0);

    [Fact]
    public void The_preview_line_follows_the_throw_of_the_current_pull()
    {
        var level = new FlowLevel();
        var objects = Hold(level);
        var line = level.Sling.trajectoryLineRenderer!;
        var b = level.Balls[0].Position;
        var d = Vector3.Distance(FlowLevel.Middle, b);
        // The offset back to the middle is multiplied by its own length as well as by throwSpeed,
        // so the speed grows with the square of the pull: twice the pull gives four times the
        // speed.
        var v = new Vector2(FlowLevel.Middle.X - b.X, FlowLevel.Middle.Y - b.Y) * level.Sling.throwSpeed * d;
        Assert.Equal(v, level.Sling.segVelocity);
        Assert.Equal(25, line.PositionCount);
        Assert.Equal(b, line.GetPosition(0));
        for (var i = 1; i < 25; i++)
        {
            // Points lie 0.014 s apart. The last, i = 24, is at 0.336 s, where gravity has taken
            // about 0.55 off the straight path.
            var t = i * 0.02f * 0.7f;
            var expected = new Vector2(b.X, b.Y) + v * t + 0.5f * new Vector2(0, -9.81f) * t * t;
            Assert.Equal(expected.X, line.GetPosition(i).X, 4);
            Assert.Equal(expected.Y, line.GetPosition(i).Y, 4);
        }
        Assert.Equal(MathF.Abs(b.X - line.GetPosition(24).X) * 0.25f, line.TextureScale.X, 4);
        Assert.Equal(1, line.TextureScale.Y);
        Assert.Equal("Foreground", line.SortingLayer);
        Assert.True(line.Enabled);
        Assert.Equal(objects, level.Engine.AllObjects.Count);
    }

    [Fact]
    public void Dots_shrink_along_the_way_hide_the_first_one_and_go_at_the_throw()
    {
        var level = new FlowLevel();
        // Must be set before the pull, since Hold already brings up the preview. The line then
        // keeps 0 points and 25 dot objects are added instead.
        level.Sling.oldLine = false;
        var objects = Hold(level);
        var dots = level.Sling.spots;
        Assert.Equal(25, dots.Length);
        Assert.Equal(objects + 25, level.Engine.AllObjects.Count);
        Assert.False(dots[0].ActiveSelf);
        Assert.All(dots.Skip(1), d => Assert.True(d.ActiveSelf));
        // Sizes run from 0.3 for the hidden first dot down to 0.06 for the last.
        for (var i = 0; i < 25; i++) { Assert.Equal(0.3f - 0.01f * i, dots[i].Transform.LocalScale.X, 5); }
        Assert.Equal(level.Balls[0].Position, dots[0].Position);
        Assert.Equal(0, level.Sling.trajectoryLineRenderer!.PositionCount);
        level.Release();
        level.Frames();
        Assert.All(dots, d => Assert.True(d == null));
        Assert.False(level.Sling.created);
    }

    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(1, 4, 1)]
    [InlineData(2, -2, 2)]
    [InlineData(3, 3, -1)]
    [InlineData(4, -1, 3)]
    [InlineData(5, 7, 7)]
    public void The_throw_effect_shows_at_a_fixed_place_for_the_second_to_fifth_ball(int index, float x, float y)
    {
        ParticleEmitter? emitter = null;
        var level = new FlowLevel(before: l =>
        {
            var group = l.Engine.CreateObject("Throw effect");
            // The group and its child both start at 7,7, so the rows for index 0 and 5, which
            // expect 7,7, show that neither was moved.
            group.Transform.LocalPosition = new Vector3(7, 7, 0);
            group.AddComponent<BirdAnimations>();
            var child = l.Engine.CreateObject("Sparks", group.Transform);
            child.Transform.LocalPosition = new Vector3(7, 7, 0);
            emitter = child.AddComponent<ParticleEmitter>();
            emitter.Emitting = false;
        });
        level.UntilReady();
        // Set once the level is ready and before the pull, so that the throw picks its place by
        // this index and not by the ball really in the sling.
        level.Manager.currentBirdIndex = index;
        level.Pull(PullBy);
        Assert.Equal(new Vector3(x, y, 0), level.Engine.The<BirdAnimations>()!.Transform.LocalPosition);
        // The child's local position is set too: had it only been carried along by its group, it
        // would still read 7,7.
        Assert.Equal(new Vector3(x, y, 0), emitter!.Transform.LocalPosition);
        Assert.True(emitter.Emitting);
        Assert.Equal(1, emitter.ParticleCount);
    }

    /// <summary>Holds a pull and tells how many objects the level had before the pull.</summary>
    private static int Hold(FlowLevel level)
    {
        level.UntilReady();
        // Counted after the level is ready and before the press, so any difference later comes
        // from the pull. The ball stays held; a caller that wants the throw calls Release itself.
        var before = level.Engine.AllObjects.Count;
        level.Press(FlowLevel.Middle);
        level.MoveTo(FlowLevel.Middle + PullBy);
        return before;
    }
}
