using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Keeps its object at the same place on the screen while the camera zooms.</summary>
public sealed class NoZoomMove : GameComponent
{
    public float orthoCurr;
    public Vector3 posOrg;

    protected override void OnStart()
    {
        if (Engine.MainCamera is not { } camera) { return; }
        orthoCurr = camera.OrthographicSize;
        posOrg = camera.WorldToViewport(Transform.Position);
    }

    protected override void OnFrame()
    {
        if (Engine.MainCamera is not { } camera || camera.OrthographicSize == orthoCurr) { return; }
        orthoCurr = camera.OrthographicSize;
        Transform.Position = camera.ViewportToWorld(posOrg);
    }
}
