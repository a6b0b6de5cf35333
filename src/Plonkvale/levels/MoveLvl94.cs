using System.Numerics;

namespace Plonkvale;

/// <summary>A plank that runs from its start to B and then leaves the level for good: to x = 100 at B's height, where it stays.</summary>
public sealed class MoveLvl94 : PathMover
{
    protected override void Arrived() => changeDestination();

    /// <summary>From B the next target is far outside the level; once there it stays.</summary>
    public void changeDestination()
    {
        if (PathStep.Same(nextPosition, posB)) { nextPosition = new Vector3(100, posB.Y, 1); }
    }
}
