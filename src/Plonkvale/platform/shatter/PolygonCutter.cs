/*
 * Splits a polygon by repeatedly replacing its largest piece with two halves. Cut chooses a random
 * line near that piece's centre, Split divides the corners by their side of the line, and a poor
 * cut is dropped and tried again. Convex input is required: it keeps the halves convex. The same
 * shape, count and random seed give the same pieces.
 */
using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>Cuts a convex polygon into convex pieces with straight random cuts near the middle of the largest piece.</summary>
internal static class PolygonCutter
{
    /// <summary>
    /// Can return fewer pieces than asked when too many cuts are rejected; with pieces at 1 or
    /// below it returns the given array itself.
    /// </summary>
    public static List<Vector2[]> Cut(Vector2[] shape, int pieces, Random random)
    {
        var result = new List<Vector2[]> { shape };
        var guard = 0;
        // Bounds the retries: 7 pieces allow at most 56 tries.
        while (result.Count < pieces && guard++ < pieces * 8)
        {
            var index = Largest(result);
            var piece = result[index];
            var centre = Centroid(piece);
            var (min, max) = Bounds(piece);
            var jitter = (max - min) * 0.15f;
            // Moves the point by up to 7.5% of the piece's width and height either way, so a piece
            // 2 wide shifts at most 0.15.
            var through = centre + new Vector2(((float)random.NextDouble() - 0.5f) * jitter.X, ((float)random.NextDouble() - 0.5f) * jitter.Y);
            // Half a turn covers all lines, as opposite directions give the same cut.
            var angle = (float)(random.NextDouble() * Math.PI);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var (left, right) = Split(piece, through, direction);
            // Rejects halves that are no polygon, slivers, and shapes above 8 corners. The piece
            // stays whole and the next try draws new numbers.
            if (left.Length < 3 || right.Length < 3 || Area(left) < 1e-4f || Area(right) < 1e-4f || left.Length > 8 || right.Length > 8) { continue; }
            result[index] = left;
            result.Add(right);
        }
        return result;
    }

    /// <summary>
    /// Shoelace formula; Abs makes the corner order irrelevant. A unit square sums to 2 and gives
    /// 1.
    /// </summary>
    public static float Area(Vector2[] p)
    {
        var a = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return MathF.Abs(a) / 2;
    }

    public static Vector2 Centroid(Vector2[] p)
    {
        var sum = Vector2.Zero;
        foreach (var v in p) { sum += v; }
        return sum / p.Length;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] p) =>
        (new Vector2(p.Min(v => v.X), p.Min(v => v.Y)), new Vector2(p.Max(v => v.X), p.Max(v => v.Y)));

    private static int Largest(List<Vector2[]> pieces)
    {
        var best = 0;
        for (var i = 1; i < pieces.Count; i++) { if (Area(pieces[i]) > Area(pieces[best])) { best = i; } }
        return best;
    }

    /// <summary>Splits a convex polygon by the line through <paramref name="at"/> along <paramref name="direction"/>.</summary>
    private static (Vector2[] Left, Vector2[] Right) Split(Vector2[] poly, Vector2 at, Vector2 direction)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        // Positive to the left of the direction, negative to the right, zero on the line.
        float Side(Vector2 v) => direction.X * (v.Y - at.Y) - direction.Y * (v.X - at.X);
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var sa = Side(a);
            var sb = Side(b);
            // A corner exactly on the line joins both halves, so the strict test below adds no
            // second point there.
            if (sa >= 0) { left.Add(a); }
            if (sa <= 0) { right.Add(a); }
            if ((sa > 0 && sb < 0) || (sa < 0 && sb > 0))
            {
                // Distances 1 and -3 put the crossing a quarter of the way from a to b; opposite
                // signs keep the divisor from being zero.
                var cross = a + (b - a) * (sa / (sa - sb));
                left.Add(cross);
                right.Add(cross);
            }
        }
        return (left.ToArray(), right.ToArray());
    }
}
