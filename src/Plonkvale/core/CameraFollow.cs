using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Keeps the camera's home position and follows a thrown ball along x.</summary>
public sealed class CameraFollow : Component
{
    public Vector3 startingPosition;
    public float minCameraX;
    public float maxCameraX = 12;
    public bool isFollowing;
    public GameObject? birdToFollow;
}
