using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// A mover between two waypoints: A is where <see cref="childTransf"/> stands when the level
/// starts, B the marker <see cref="transfB"/>'s place then; it heads for B first. What happens on
/// arrival is the member's own rule.
/// </summary>
public abstract class PathMover : GameComponent
{
    public float speed;
    public Transform? transfB;
    public Vector3 posA, posB;
    public Vector3 nextPosition;
    public Transform? childTransf;

    /// <summary>Units per second; the fixed-speed members ignore <see cref="speed"/>.</summary>
    protected virtual float Speed => speed;

    protected override void OnStart()
    {
        if (Gone(childTransf)) { return; }
        posA = childTransf.LocalPosition;
        posB = PathStep.At(transfB, posA);
        nextPosition = posB;
    }

    protected override void OnFrame() => Move();

    public void Move()
    {
        if (!Gone(childTransf) && PathStep.Toward(childTransf, nextPosition, Speed * Time.DeltaTime)) { Arrived(); }
    }

    protected abstract void Arrived();
}

/// <summary>Back and forth between A and B for ever.</summary>
public abstract class PingPongMover : PathMover
{
    protected override void Arrived() => changeDestination();

    /// <summary>From A the next target is B; from anywhere else it is A.</summary>
    public void changeDestination() => nextPosition = PathStep.Same(nextPosition, posA) ? posB : posA;
}

/// <summary>A one-way loop: on reaching B it jumps back to its lap start and runs to B again.</summary>
public abstract class LoopMover : PathMover
{
    /// <summary>Where every lap after the first starts.</summary>
    protected virtual Vector3 LapStart => posA;

    protected override void Arrived() => childTransf!.LocalPosition = LapStart;
}
