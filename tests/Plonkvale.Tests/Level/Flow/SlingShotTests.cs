/*
 * Checks the slingshot from press to throw: how far a pull goes, when a release throws or cancels,
 * which presses count, when the stretch sound plays and where the bands are drawn. Each test gets
 * a new level from the constructor and usually waits for UntilReady before it touches the pointer.
 * Press, MoveTo and Release then act as the player's finger, with Pull for all three at once, and
 * the sling's state, the ball's position and speed, and the recorded audio show the result.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Flow;

public class SlingShotTests
{
    private readonly FlowLevel _level;

    public SlingShotTests() => _level = new FlowLevel();

    private SlingShot Sling => _level.Sling;
    /// <summary>
    /// Stays the first ball after a throw, so it doesn't follow the sling to the next one.
    /// </summary>
    private GameObject Ball => _level.Balls[0];
    private Vector2 Velocity => Ball.GetComponent<Rigidbody>()!.Velocity;

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(-3, -2)]
    public void A_long_pull_holds_the_ball_at_one_and_a_half_units_and_throws_at_full_speed(float x, float y)
    {
        var throws = 0;
        _level.UntilReady();
        Sling.birdThrown += () => throws++;
        var pull = new Vector3(x, y, 0);
        _level.Press(FlowLevel.Middle);
        _level.MoveTo(FlowLevel.Middle + pull);
        var held = Ball.Position - FlowLevel.Middle;
        Assert.Equal(1.5f, held.Length(), 4);
        // A zero cross product means that the ball lies on the line of the pull: (-3, -2) is about
        // 3.6 long and is shortened to 1.5 without changing direction.
        Assert.Equal(0, Vector3.Cross(held, pull).Length(), 4);
        _level.Release();
        // Speed is the pull length squared times the throw speed, so the limit of 1.5 gives the
        // factor 2.25.
        Assert.Equal(2.25f * Sling.throwSpeed, Velocity.Length(), 3);
        // The speed alone would also fit a ball thrown backwards; the positive dot product shows
        // that it flies against the pull.
        Assert.True(Vector2.Dot(Velocity, new Vector2(-x, -y)) > 0, "the ball flies through the fork");
        Assert.Equal((SlingshotState.BirdFlying, 1, 1), (Sling.slingShootState, _level.Global.birdCount, throws));
        Assert.Equal(BirdState.Thrown, Ball.GetComponent<Bird>()!.birdState);
        Assert.False(Sling.slingShootLineRenderer1!.Enabled || Sling.slingBeltRenderer!.Enabled || Sling.trajectoryLineRenderer!.Enabled);
    }

    [Fact]
    public void A_release_at_half_a_unit_cancels_and_just_beyond_it_throws()
    {
        _level.UntilReady();
        // Exactly 0.5 still cancels, so no ball is used up; 0.51 throws with 0.51 × 0.51 = 0.2601
        // times the throw speed.
        _level.Pull(new Vector3(-0.5f, 0, 0));
        Assert.Equal((SlingshotState.Idle, 0), (Sling.slingShootState, _level.Global.birdCount));
        Assert.Equal(_level.Now, Sling.timeSinceThrown);
        // The ball returns to the middle only when the next frame has run.
        _level.Frames();
        Assert.Equal(FlowLevel.Middle, Ball.Position);
        _level.Pull(new Vector3(-0.51f, 0, 0));
        Assert.Equal(SlingshotState.BirdFlying, Sling.slingShootState);
        Assert.Equal(0.51f * 0.51f * Sling.throwSpeed, Velocity.Length(), 3);
    }

    /// <summary>
    /// Covers both ways of dragging with both kinds of preview line, since each must clean up after
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_cancelled_pull_leaves_the_ball_waiting_as_before_with_no_preview_and_it_can_be_pulled_again(bool anywhere, bool line)
    {
        Sling.anyWhereDragEnabled = anywhere;
        Sling.oldLine = line;
        _level.UntilReady();
        var radius = Ball.GetComponent<CircleCollider>()!.Radius;
        // Taken before the pull, so that preview objects left behind by a cancelled pull would
        // show up as a higher count.
        var objects = _level.Engine.AllObjects.Count;

        _level.Pull(new Vector3(-0.4f, 0, 0));
        _level.Frames();

        Assert.Equal(SlingshotState.Idle, Sling.slingShootState);
        Assert.False(Sling.trajectoryLineRenderer!.Enabled, "the preview line stays after a cancelled pull");
        Assert.Equal(objects, _level.Engine.AllObjects.Count(o => !o.IsDestroyed));
        // A pull can shrink the collider to zero, as the test without drag anywhere shows; unless
        // it were restored, the ball could not be pressed again there.
        Assert.Equal(radius, Ball.GetComponent<CircleCollider>()!.Radius);
        _level.Press(FlowLevel.Middle);
        Assert.Equal(SlingshotState.UserPulling, Sling.slingShootState);
        _level.MoveTo(FlowLevel.Middle + new Vector3(-1, 0, 0));
        _level.Release();
        Assert.Equal(SlingshotState.BirdFlying, Sling.slingShootState);
    }

    [Fact]
    public void Anywhere_on_the_screen_a_press_and_a_move_pull_the_ball_by_the_move()
    {
        _level.UntilReady();
        var far = new Vector3(5, 3, 0);
        _level.Press(far);
        _level.MoveTo(far + new Vector3(-1, 0, 0));
        // The ball moves by the pointer's offset from the press, not to the pointer, which is
        // still far away.
        Assert.Equal(FlowLevel.Middle + new Vector3(-1, 0, 0), Ball.Position);
    }

    [Fact]
    public void A_press_the_ui_takes_does_not_start_a_pull()
    {
        var rect = UIRect.Of(_level.PauseBtn);
        rect.Size = new Vector2(400, 400);
        // The image gives the enlarged button something to be pressed on, so it covers the point
        // and takes the press before the sling can.
        _level.PauseBtn.AddComponent<UIImage>();
        _level.UntilReady();
        _level.Press(Vector3.Zero);
        _level.MoveTo(new Vector3(-1, 0, 0));
        Assert.Equal(SlingshotState.Idle, Sling.slingShootState);
        Assert.Equal(FlowLevel.Middle, Ball.Position);
    }

    [Fact]
    public void Without_drag_anywhere_only_a_press_on_the_ball_counts_and_the_ball_follows_the_pointer()
    {
        Sling.anyWhereDragEnabled = false;
        _level.UntilReady();
        _level.Press(new Vector3(0, 3, 0));
        Assert.Equal(SlingshotState.Idle, Sling.slingShootState);
        _level.Release();
        // Two units beside the ball still counts as a press on it, so the waiting ball's collider
        // is wide enough to be easy to grab.
        _level.Press(FlowLevel.Middle + new Vector3(2, 0, 0));
        Assert.Equal(SlingshotState.UserPulling, Sling.slingShootState);
        Assert.Equal(0, Ball.GetComponent<CircleCollider>()!.Radius);
        _level.MoveTo(FlowLevel.Middle + new Vector3(-1, 0.5f, 0));
        // Here the ball goes to the pointer itself; the two units between press and ball are not
        // kept as an offset.
        Assert.Equal(FlowLevel.Middle + new Vector3(-1, 0.5f, 0), Ball.Position);
    }

    [Fact]
    public void The_stretch_sound_plays_once_per_pull_for_fast_moves_only()
    {
        _level.UntilReady();
        _level.Press(FlowLevel.Middle);
        // At 0.02 s a frame, 2 pixels are 100 per second, too slow for the sound, while the 4
        // pixels below are 200 and fast enough. The second fast move adds no clip, because this
        // pull has already played its sound.
        Nudge(2, 3);
        Assert.Equal(0, _level.Audio.Count("SlingPull"));
        Nudge(-4, 3);
        Nudge(4, 3);
        // Pulls well past half a unit, so that the release throws and UntilReady can bring up the
        // next ball.
        _level.MoveTo(FlowLevel.Middle + new Vector3(-1, 0, 0));
        _level.Release();
        var played = Assert.Single(_level.Audio.PlayedClips, p => p.Clip.Name == "SlingPull");
        Assert.Equal(1.5f, played.Pitch);
        _level.UntilReady();
        _level.Press(FlowLevel.Middle);
        Nudge(-5, 1);
        Assert.Equal(2, _level.Audio.Count("SlingPull"));
    }

    [Fact]
    public void After_a_cancelled_pull_the_stretch_sound_plays_again_on_the_next_pull()
    {
        _level.UntilReady();
        _level.Press(FlowLevel.Middle);
        Nudge(-5, 1);
        // Goes back to within half a unit, so the release cancels. The same ball stays on the
        // sling, and only the cancel can have made the sound ready to play again.
        _level.MoveTo(FlowLevel.Middle + new Vector3(-0.3f, 0, 0));
        _level.Release();
        Assert.Equal(1, _level.Audio.Count("SlingPull"));
        _level.Frames();
        _level.Press(FlowLevel.Middle);
        Nudge(-5, 1);
        Assert.Equal(2, _level.Audio.Count("SlingPull"));
    }

    /// <summary>Moves the held pointer by a few pixels each frame (one frame is 0.02 s: 3 pixels are 150 per second).</summary>
    private void Nudge(float pixels, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _level.Engine.Input.Feed.MousePosition += new Vector2(pixels, 0);
            _level.Frames();
        }
    }

    [Fact]
    public void The_bands_end_a_quarter_unit_behind_the_ball()
    {
        _level.UntilReady();
        _level.Press(FlowLevel.Middle);
        _level.MoveTo(FlowLevel.Middle + new Vector3(-1, 1, 0));
        // The pull of about 1.41 units is below the limit, so the ball isn't held back; the frame
        // lets the sling redraw its lines at the new position.
        _level.Frames();
        var b = Ball.Position;
        // The end lies on the line from the point behind the fork through the ball, 0.25 beyond
        // the ball. Both bands meet there, and the belt joins it to the ball's centre.
        var end = b + 0.25f * Vector3.Normalize(b - Sling.leftOrgin2!.Position);
        Assert.Equal(Sling.leftSlingShootOrigin!.Position, Sling.slingShootLineRenderer1!.GetPosition(0));
        Assert.Equal(Sling.rightSlingShootOrigin!.Position, Sling.slingShootLineRenderer2!.GetPosition(0));
        Assert.Equal(end, Sling.slingShootLineRenderer1.GetPosition(1));
        Assert.Equal(end, Sling.slingShootLineRenderer2.GetPosition(1));
        Assert.Equal([b, end], Sling.slingBeltRenderer!.Positions);
        Assert.True(Sling.slingShootLineRenderer1.Enabled && Sling.slingBeltRenderer.Enabled);
    }
}
