/*
 * Checks that Explodable swaps a bottle for physical fragments and that ExplosionForce pushes
 * those fragments but not whole bottles. Bottle builds the object to break, and Area measures the
 * pieces so that their sum can be compared with the original box. Explode must come before
 * DoExplosion, since the blast needs fragments to act on.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class ShatterTests
{
    [Fact]
    public void Shattering_replaces_the_object_by_tagged_fragments_that_can_be_deleted()
    {
        var e = TestEngine.Create();
        var bottle = Bottle(e);
        var shatter = bottle.GetComponent<Explodable>()!;
        shatter.FragmentLayer = 9;
        shatter.SortingOrder = 12;
        e.Frame(0.02f);
        shatter.Explode();
        // The bottle still exists until EndFrame, so a second call is possible; it must not add
        // another set of fragments.
        shatter.Explode();
        e.EndFrame();
        Assert.True(bottle == null);
        Assert.Equal(shatter.FragmentCount, shatter.Fragments.Count);
        Assert.All(shatter.Fragments, f =>
        {
            Assert.Equal("pig", f.Tag);
            Assert.Equal(9, f.Layer);
            Assert.Equal(12, f.GetComponent<SpriteRenderer>()!.SortingOrder);
            Assert.NotNull(f.GetComponent<SpriteRenderer>()!.Polygon);
            Assert.NotNull(f.GetComponent<Rigidbody>());
        });
        var area = shatter.Fragments.Sum(f => Area(f.GetComponent<PolygonCollider>()!.Points));
        // The pieces together have the area of the bottle's box, 0.585, so cutting neither loses
        // nor doubles material.
        Assert.Equal(0.45f * 1.3f, area, 3);
        // Counted after the bottle has gone, so the later drop comes from the fragments alone.
        var bodies = e.Physics.BodyCount;
        shatter.DeleteFragments();
        e.EndFrame();
        Assert.Empty(e.FindAllWithTag("pig"));
        Assert.Equal(bodies - shatter.FragmentCount, e.Physics.BodyCount);
    }

    [Fact]
    public void An_explosion_pushes_nearby_fragments_away_from_its_point_and_leaves_bottles_alone()
    {
        var e = TestEngine.Create();
        e.Physics.Gravity = Vector2.Zero;
        var blast = e.CreateObject("explosion").AddComponent<ExplosionForce>();
        var bottle = Bottle(e);
        var other = Bottle(e);
        // Moved before the first frame; otherwise both bottles would be stepped while overlapping
        // and pushed apart, spoiling the zero velocity expected below.
        other.Transform.Position = new Vector3(2, 0, 0);
        e.Frame(0.02f);
        var shatter = bottle.GetComponent<Explodable>()!;
        shatter.Explode();
        blast.DoExplosion(Vector2.Zero);
        e.Frame(0.02f);
        Assert.All(shatter.Fragments, f =>
        {
            var body = f.GetComponent<Rigidbody>()!;
            // The blast is at the origin, so a fragment's centre is also its direction away from
            // the blast, and a positive dot product means it moves outwards.
            Assert.True(Vector2.Dot(body.Velocity, body.WorldCenter) > 0, "each fragment flies away from the blast");
        });
        Assert.Equal(Vector2.Zero, other.GetComponent<Rigidbody>()!.Velocity);
    }

    private static GameObject Bottle(Platform.Engine e)
    {
        var o = e.CreateObject("bottle");
        o.Tag = "Pig";
        o.AddComponent<SpriteRenderer>().Sprite = new Sprite("bottle_green", 90, 260);
        o.AddComponent<Rigidbody>();
        o.AddComponent<BoxCollider>().Size = new Vector2(0.45f, 1.3f);
        o.AddComponent<Explodable>();
        return o;
    }

    private static float Area(Vector2[] p)
    {
        var a = 0f;
        // Shoelace sum, with the modulo joining the last point to the first. A unit square sums to
        // 2 or -2 depending on its winding, and the absolute value halved gives 1 for both.
        for (var i = 0; i < p.Length; i++) { a += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y; }
        return MathF.Abs(a) / 2;
    }
}
