using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// A plank that runs from its start A to the marker B, then shuttles between B and the marker C
/// for ever; it never goes back to A.
/// </summary>
public sealed class MovePlanks11 : GameComponent
{
    public float speed;
    public Transform? positionB;
    public Vector3 posA, posB, posC;
    public Vector3 nextPosition;
    public Transform? positionA;
    public Transform? positionC;

    protected override void OnStart()
    {
        if (Gone(positionA)) { return; }
        posA = positionA.LocalPosition;
        posB = PathStep.At(positionB, posA);
        posC = PathStep.At(positionC, posB);
        nextPosition = posB;
    }

    protected override void OnFrame() => Move();

    public void Move()
    {
        if (!Gone(positionA) && PathStep.Toward(positionA, nextPosition, speed * Time.DeltaTime)) { changeDestination(); }
    }

    /// <summary>After B comes C; after anything else, B.</summary>
    public void changeDestination() => nextPosition = PathStep.Same(nextPosition, posB) ? posC : posB;
}
