using System.Numerics;
using System.Text.Json;

namespace Plonkvale.Platform.Scene;

/// <summary>
/// What a scene file may ask for. Numbers are finite and within ±<see cref="MaxMagnitude"/>; positions
/// within ±<see cref="MaxPosition"/>; a scale is non-zero and at most <see cref="MaxScale"/> on each axis;
/// a setting marked <see cref="LimitsAttribute"/> stays in its range; a scene holds at most
/// <see cref="MaxObjects"/> objects (counted as prefabs expand) and <see cref="MaxBodies"/> objects with
/// physics. A file that asks for more fails to load with the file and the place named, instead of
/// stalling the game.
/// </summary>
internal static class SceneLimits
{
    public const double MaxMagnitude = 1e6;
    public const float MaxPosition = 100_000;
    public const float MaxScale = 1000;
    public const int MaxObjects = 5000;
    public const int MaxBodies = 300;

    public static Vector3 Position(Vector3 p, Where where)
    {
        foreach (var n in new[] { p.X, p.Y, p.Z })
        {
            if (Math.Abs(n) > MaxPosition) { throw where.Fail($"the position {n} lies too far out (at most ±{MaxPosition:0})"); }
        }
        return p;
    }

    public static Vector3 Scale(Vector3 s, Where where)
    {
        foreach (var n in new[] { s.X, s.Y, s.Z })
        {
            if (n == 0 || Math.Abs(n) > MaxScale) { throw where.Fail($"the scale {n} is not allowed (non-zero, at most ±{MaxScale:0})"); }
        }
        return s;
    }

    /// <summary>Checks every number of a setting's value (a number or an array of numbers) against the setting's range.</summary>
    public static void Check(JsonElement value, LimitsAttribute limits, Where where)
    {
        var numbers = value.ValueKind == JsonValueKind.Array ? value.EnumerateArray().ToList() : [value];
        foreach (var n in numbers)
        {
            if (n.ValueKind == JsonValueKind.Number && n.TryGetDouble(out var v) && (v < limits.Min || v > limits.Max))
            {
                throw where.Fail($"{n.GetRawText()} is out of range ({limits.Min:0.###} to {limits.Max:0.###})");
            }
        }
    }
}
