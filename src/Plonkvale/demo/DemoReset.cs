using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Demo;

/// <summary>Puts a body back where it was when the scene started, at rest. The demo scene's button calls <see cref="ResetBall"/>.</summary>
public sealed class DemoReset : Component
{
    private Vector3 _start;

    public Rigidbody? Ball { get; set; }

    protected override void OnStart() => _start = Ball?.Transform.Position ?? Vector3.Zero;

    public void ResetBall()
    {
        if (Ball is null) { return; }
        Ball.Transform.Position = _start;
        Ball.Velocity = Vector2.Zero;
        Ball.AngularVelocity = 0;
        Trace($"{Name}: {Ball.Name} back at the start");
    }
}
