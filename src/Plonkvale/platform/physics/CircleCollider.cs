using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plonkvale.Platform;

public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units; 0 is kept as a point-sized circle that touches almost nothing.</summary>
    [Limits(0.001, 1000)]
    public float Radius { get => _radius; set { _radius = value; Changed(); } }

    internal override IEnumerable<Shape> BuildShapes(Vector2 scale)
    {
        var r = MathF.Max(_radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 0.0005f);
        yield return new CircleShape(r, Density) { Position = new AVec(Offset.X * scale.X, Offset.Y * scale.Y) };
    }
}
