/*
 * Checks game time through what depends on it: delayed calls, sequences, tweens and physics steps.
 * Counter counts its calls, ticks and steps, and Steps logs how far a sequence has come. Tests run
 * one frame first where a component should have started, then step a counted number of 0.02 s
 * frames and look just before and just after something is due.
 */
using System.Collections;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class TimeTests
{
    [Fact]
    public void Fifty_steps_of_twenty_milliseconds_are_one_second_for_delayed_calls()
    {
        var e = TestEngine.Create();
        var c = e.CreateObject("a").AddComponent<Counter>();
        e.Frame(0.02f);
        c.Invoke(nameof(Counter.Bump), 1f);
        // 49 frames make 0.98 s, so the call is not due yet. Adding 0.02f fifty times need not
        // give exactly 1, but the call must still come on the fiftieth frame.
        e.Frames(49);
        Assert.Equal(0, c.Bumps);
        e.Frame(0.02f);
        Assert.Equal(1, c.Bumps);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_physics_delayed_calls_sequences_and_tweens()
    {
        var e = TestEngine.Create();
        var o = e.CreateObject("a");
        var c = o.AddComponent<Counter>();
        var body = o.AddComponent<Rigidbody>();
        o.AddComponent<CircleCollider>();
        e.Frame(0.02f);
        c.Invoke(nameof(Counter.Bump), 0.1f);
        c.StartSequence(c.Ticks());
        var tween = e.Tweens.MoveLocal(e.CreateObject("t").Transform, new System.Numerics.Vector3(10, 0, 0), 1f);
        e.Time.TimeScale = 0;
        var y = o.Transform.Position.Y;
        var time = e.Time.Time;
        e.Frames(100);
        Assert.Equal(time, e.Time.Time);
        Assert.Equal(y, o.Transform.Position.Y);
        Assert.Equal(0, c.Bumps);
        Assert.Equal(0, c.TickCount);
        Assert.Equal(0, tween.Owner!.Transform.LocalPosition.X);
        // Unscaled time runs on while the game is held: 101 frames of 0.02 s make 2.02 s, just
        // over the limit.
        Assert.True(e.Time.UnscaledTime > 2f);
        e.Time.TimeScale = 1;
        // 1.2 s of game time covers the call at 0.1 s, ticks at 0.5 and 1 s, and the whole
        // one-second tween.
        e.Frames(60);
        Assert.Equal(1, c.Bumps);
        Assert.True(c.TickCount >= 2);
        Assert.True(o.Transform.Position.Y < y);
        Assert.Equal(10, tween.Owner.Transform.LocalPosition.X, 3);
        Assert.True(body.Velocity.Y < 0);
    }

    [Fact]
    public void A_sequence_waits_game_seconds_and_the_end_of_the_frame()
    {
        var e = TestEngine.Create();
        var c = e.CreateObject("a").AddComponent<Counter>();
        e.Frame(0.02f);
        var log = new List<string>();
        c.StartSequence(Steps(log, e));
        // StartSequence runs the sequence up to its first yield before it returns.
        Assert.Equal(["begin"], log);
        // Update and EndFrame are called separately here, because Frame would pass both waiting
        // points before the log could be read.
        e.Update(0.02f);
        Assert.Equal(["begin", "next frame"], log);
        e.EndFrame();
        Assert.Equal(["begin", "next frame", "end of frame"], log);
        // The wait of 0.5 s takes 25 frames: 24 add nothing and the next one ends it.
        e.Frames(24);
        Assert.Equal(3, log.Count);
        e.Frame(0.02f);
        Assert.Equal("half a second", log[^1]);
    }

    [Fact]
    public void Delayed_calls_and_sequences_die_with_their_object()
    {
        var e = TestEngine.Create();
        var c = e.CreateObject("a").AddComponent<Counter>();
        e.Frame(0.02f);
        c.Invoke(nameof(Counter.Bump), 0.1f);
        c.StartSequence(c.Ticks());
        e.Destroy(c.GameObject);
        e.Frames(50);
        Assert.Equal(0, c.Bumps);
        Assert.Equal(0, c.TickCount);
        // Being silent is not enough; the scheduler must also drop its entries, or they would pile
        // up as objects come and go.
        Assert.Equal(0, e.Scheduler.PendingCalls);
        Assert.Equal(0, e.Scheduler.RunningSequences);
    }

    [Fact]
    public void A_stall_is_caught_up_only_to_the_step_cap()
    {
        var e = TestEngine.Create();
        var c = e.CreateObject("a").AddComponent<Counter>();
        e.Frame(0.02f);
        c.PhysicsSteps = 0;
        e.Frame(5f);
        // Catching up in full would take 250 steps of 0.02 s, so the cap is what ends the frame.
        Assert.Equal(e.MaxPhysicsStepsPerFrame, c.PhysicsSteps);
        c.PhysicsSteps = 0;
        e.Frame(0.02f);
        // Time beyond the cap is dropped and not carried over, so the next frame is back to a
        // single step.
        Assert.Equal(1, c.PhysicsSteps);
    }

    [Fact]
    public void An_unknown_operation_name_fails_where_it_is_scheduled()
    {
        var e = TestEngine.Create();
        var c = e.CreateObject("a").AddComponent<Counter>();
        // The name is a plain string the compiler cannot check, so the error has to come from
        // Invoke itself and not when the delay runs out.
        Assert.Throws<MissingMethodException>(() => c.Invoke("NoSuchThing", 1));
    }

    private static IEnumerator Steps(List<string> log, Platform.Engine e)
    {
        log.Add("begin");
        yield return null;
        log.Add("next frame");
        yield return Wait.EndOfFrame;
        log.Add("end of frame");
        yield return Wait.Seconds(0.5f);
        log.Add("half a second");
    }

    private sealed class Counter : Component
    {
        public int Bumps;
        public int TickCount;
        public int PhysicsSteps;

        public void Bump() => Bumps++;

        public IEnumerator Ticks()
        {
            // Endless on purpose: each round yields, so control returns to the engine, and the
            // sequence ends when its object is destroyed.
            while (true)
            {
                yield return Wait.Seconds(0.5f);
                TickCount++;
            }
        }

        protected override void OnPhysicsStep() => PhysicsSteps++;
    }
}
