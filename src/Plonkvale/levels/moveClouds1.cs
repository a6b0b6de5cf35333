using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Two clouds drifting towards the same B at <see cref="PathMover.speed"/>: <see cref="PathMover.childTransf"/>
/// from A and <see cref="cloudSmall"/> from its own start S; each jumps back to its own start when it
/// arrives, so the two loops run independently.
/// </summary>
#pragma warning disable CS8981 // levels name the component this way
public sealed class moveClouds1 : LoopMover
{
    public Vector3 posCloudSmall;
    public Transform? cloudSmall;

    protected override void OnStart()
    {
        base.OnStart();
        if (!Gone(cloudSmall)) { posCloudSmall = cloudSmall.LocalPosition; }
    }

    protected override void OnFrame()
    {
        Move();
        if (!Gone(cloudSmall) && PathStep.Toward(cloudSmall, posB, speed * Time.DeltaTime)) { cloudSmall.LocalPosition = posCloudSmall; }
    }
}
