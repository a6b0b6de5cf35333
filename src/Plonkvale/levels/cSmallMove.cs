using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// A small cloud at 0.2 units per second: its first lap runs from its start to B, every later lap
/// from the loop marker L (<see cref="nextLoopObj"/>) to B.
/// </summary>
#pragma warning disable CS8981 // levels name the component this way
public sealed class cSmallMove : LoopMover
{
    public Vector3 nextLoopStart;
    public Transform? nextLoopObj;

    protected override float Speed => 0.2f;

    protected override Vector3 LapStart => nextLoopStart;

    protected override void OnStart()
    {
        base.OnStart();
        nextLoopStart = PathStep.At(nextLoopObj, posA);
    }
}
