/*
 * Runs the demo scene through the physics until the boxes and the ball rest, then taps the reset
 * button and waits for the ball to enter the zone again.
 */
using Plonkvale.Demo;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Scenes;

public sealed class DemoSceneTests
{
    [Fact]
    public void The_boxes_settle_on_the_ground_and_the_ball_is_counted_once_in_the_zone()
    {
        var host = new HeadlessHost().Load("Demo");
        var boxes = new[] { "Stack/Box (1)", "Stack/Box (2)", "Stack/Box (3)" }.Select(host.Get<Rigidbody>).ToArray();
        var ball = host.Get<Rigidbody>("Ball");

        host.Step(150);

        for (var i = 0; i < boxes.Length; i++)
        {
            Assert.InRange(boxes[i].Velocity.Length(), 0, 0.05f);
            Assert.InRange(boxes[i].Position.X, 3.95f, 4.05f);
            // Boxes are one unit high in the stack, so the centres rest near -5.5, -4.5 and -3.5.
            Assert.InRange(boxes[i].Position.Y, -5.55f + i, -5.45f + i);
        }
        Assert.InRange(ball.Position.Y, -5.55f, -5.45f);
        Assert.Equal(1, host.Get<DemoCounter>("Catch Zone").Count);
        Assert.Single(host.TraceLines, l => l.Contains("Ball entered"));

        var button = host.Get<UIRect>("Canvas/Reset Button").CanvasBounds;
        // The button's centre is known in canvas units, while the tap takes a screen position,
        // hence the conversion.
        host.TapScreen(Canvas.CanvasToScreen((button.Min + button.Max) / 2, host.Engine.ScreenSize));
        Assert.True(ball.Position.Y > 2.5f, $"the ball is at {ball.Position} after the reset button");
        // The count goes from 1 to 2, so the reset must not clear it.
        host.StepUntil(() => host.Get<DemoCounter>("Catch Zone").Count == 2, 3, "The ball entering the zone again");
    }
}
