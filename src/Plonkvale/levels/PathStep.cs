using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The one step every moving obstacle takes each frame: straight towards its target at a constant
/// speed, landing exactly on the target when it is within this frame's distance; arrived once
/// within 0.1 units.
/// </summary>
public static class PathStep
{
    /// <summary>How close counts as arrived.</summary>
    public const float Arrival = 0.1f;

    /// <summary>Moves the local position by up to <paramref name="distance"/> towards the target; true when it has arrived.</summary>
    public static bool Toward(Transform moving, Vector3 target, float distance)
    {
        var p = moving.LocalPosition;
        var gap = Vector3.Distance(p, target);
        moving.LocalPosition = p == target || (distance >= 0 && gap <= distance)
            ? target
            : p + distance * Vector3.Normalize(target - p);
        return Vector3.Distance(moving.LocalPosition, target) <= Arrival;
    }

    /// <summary>Two waypoints are the same point (squared distance below 1e-10).</summary>
    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>The marker's local position, or where the mover already is when the level left the marker out.</summary>
    public static Vector3 At(Transform? marker, Vector3 fallback) => marker?.LocalPosition ?? fallback;
}
