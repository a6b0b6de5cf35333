using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Scenes;

/// <summary>Moves its object round a circle, so the drawing check's trail has something to follow.</summary>
public sealed class Orbit : Component
{
    public Vector2 Centre { get; set; }
    public float Radius { get; set; } = 1f;
    public float TurnsPerSecond { get; set; } = 0.5f;

    protected override void OnFrame()
    {
        var angle = Time.Time * TurnsPerSecond * 2 * MathF.PI;
        Transform.Position = new Vector3(Centre + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0);
    }
}
