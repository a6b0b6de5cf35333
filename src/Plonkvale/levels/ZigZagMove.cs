using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// A carrier on a zigzag route: A → B → C → D, then back D → C → B → A, and again. Which of the
/// next two waypoints comes is told by the x coordinate alone; the turn at either end needs the
/// carrier to sit exactly on D or A in world coordinates, so the component goes on the moving
/// object itself, placed under an unmoved parent.
/// </summary>
public sealed class ZigZagMove : GameComponent
{
    public float speed;
    public Transform? transfB, transfC, transfD;
    public Vector3 posA, posB, posC, posD;
    public Vector3 nextPosition;
    public bool reverse;
    public Transform? posInitial;

    protected override void OnStart()
    {
        if (Gone(posInitial)) { return; }
        posA = posInitial.LocalPosition;
        posB = PathStep.At(transfB, posA);
        posC = PathStep.At(transfC, posB);
        posD = PathStep.At(transfD, posC);
        nextPosition = posB;
    }

    protected override void OnFrame()
    {
        if (!reverse) { Move(); }
        else { MoveR(); }
    }

    /// <summary>The forward run: B, then C, then D, where it turns.</summary>
    public void Move()
    {
        if (Step())
        {
            Trace("Reverse from Move" + reverse);
            changeDestination();
        }
        if (PathStep.Same(Transform.Position, posD))
        {
            reverse = true;
            nextPosition = posC;
        }
    }

    /// <summary>The backward run: C, then B, then A, where it turns.</summary>
    public void MoveR()
    {
        if (Step())
        {
            Trace("PosA  " + posA + "\n" + Transform.Position);
            Trace("Reverse from MoveReverse" + reverse);
            changeDestinationR();
        }
        if (PathStep.Same(Transform.Position, posA))
        {
            reverse = false;
            nextPosition = posB;
        }
    }

    public void changeDestination() => nextPosition = nextPosition.X != posB.X ? posD : posC;

    public void changeDestinationR() => nextPosition = nextPosition.X != posC.X ? posA : posB;

    private bool Step() => !Gone(posInitial) && PathStep.Toward(posInitial, nextPosition, speed * Time.DeltaTime);
}
