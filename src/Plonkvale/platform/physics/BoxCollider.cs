
/*
 * Supplies a rectangle as the collision shape; a new size goes through Changed, which rebuilds the
 * fixtures only while the component is created and not destroyed.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;

namespace Plonkvale.Platform;

public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    [Limits(0.001, 1000)]
    public Vector2 Size { get => _size; set { _size = value; Changed(); } }

    internal override IEnumerable<Shape> BuildShapes(Vector2 scale)
    {
        // Half the scaled width: size 2 at scale -3 gives 3, and a zero size still gives 0.005.
        var hx = MathF.Max(MathF.Abs(_size.X * scale.X) / 2, 0.005f);
        var hy = MathF.Max(MathF.Abs(_size.Y * scale.Y) / 2, 0.005f);
        var c = new nkast.Aether.Physics2D.Common.Vector2(Offset.X * scale.X, Offset.Y * scale.Y);
        yield return new PolygonShape(PolygonTools.CreateRectangle(hx, hy, c, 0), Density);
    }
}
