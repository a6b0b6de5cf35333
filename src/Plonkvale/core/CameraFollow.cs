using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Keeps the camera's home position and follows a thrown ball along x between two limits. The
/// level opens from x = 1 (within the limits); the level flow's first ball loading pans it home.
/// </summary>
public sealed class CameraFollow : GameComponent
{
    public Vector3 startingPosition;
    public float minCameraX;
    public float maxCameraX = 12;
    public bool isFollowing;
    public GameObject? birdToFollow;

    protected override void OnCreated()
    {
        startingPosition = Transform.Position;
        Transform.Position = AtX(1);
    }

    protected override void OnFrame()
    {
        if (!isFollowing) { return; }
        if (Gone(birdToFollow))
        {
            isFollowing = false;
            return;
        }
        Transform.Position = AtX(birdToFollow.Transform.Position.X);
    }

    /// <summary>The home height and depth at x held between the limits.</summary>
    private Vector3 AtX(float x) => startingPosition with { X = MathF.Max(minCameraX, MathF.Min(maxCameraX, x)) };
}
