using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A pinch zoom for scenes without the level's default zoom: any time the ball has not been thrown, up to 10.5.</summary>
public sealed class ZoomInOut : PinchZoom
{
    public BirdState birdState = BirdState.BeforeThrown;

    protected override void OnStart() => TakeDefaultSize();

    protected override void OnPhysicsStep()
    {
        if (birdState != BirdState.Thrown) { Pinch(10.5f); }
    }
}
