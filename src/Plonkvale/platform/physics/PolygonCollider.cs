
/*
 * Turns a list of corners into Aether polygon shapes, offset and scaled, whenever a body's
 * fixtures are built.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plonkvale.Platform;

/// <summary>A polygon given by its corners in local units; a concave one is split into convex pieces.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];

    /// <summary>
    /// Only assigning an array calls Changed; editing a corner in place does not.
    /// </summary>
    public Vector2[] Points { get => _points; set { _points = value; Changed(); } }

    internal override IEnumerable<Shape> BuildShapes(Vector2 scale)
    {
        var vertices = new Vertices(_points.Select(p => new AVec((p.X + Offset.X) * scale.X, (p.Y + Offset.Y) * scale.Y)));
        if (vertices.Count < 3) { yield break; }
        // Checked after scaling, because a negative scale on one axis flips the winding.
        if (!vertices.IsCounterClockWise()) { vertices.Reverse(); }
        var pieces = vertices.IsConvex() && vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices
            ? [vertices]
            : Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip);
        foreach (var piece in pieces)
        {
            // Slivers of no more than 0.000001 square units are dropped, so a degenerate polygon
            // yields no shape.
            if (piece.GetArea() > 1e-6f) { yield return new PolygonShape(piece, Density); }
        }
    }
}
