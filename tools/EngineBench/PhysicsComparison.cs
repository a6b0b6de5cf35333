using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Plonkvale.Platform;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Plonkvale.Bench.Engine;

/// <summary>
/// The physics bridge against Aether stepped directly, on the same simulation: a static ground and
/// 300 boxes and 500 triangle fragments dropped on it, the bridge's default friction (0.4),
/// restitution (0) and density (1) set on the raw fixtures too, fixtures made in the same order.
/// Both sides hand every contact to a handler: the raw side computes the contact's point, normal
/// and velocities as it begins, buffers it and delivers it after the step to a counter on each of
/// the two bodies; through the bridge each object carries a component that counts its contacts
/// (next to its rigid body and collider). A round is a fresh world of each and 600 steps of 20 ms
/// (one engine frame per step); see <see cref="Rounds"/> for the warm-up and the alternation.
/// The two runs must be the same simulation: the contact counts and the final positions are printed.
/// </summary>
internal static class PhysicsComparison
{
    public const float Friction = 0.4f;
    private const int Boxes = 300, Fragments = 500, Steps = 600;
    private const float Dt = 0.02f;
    private static readonly Vector2[] Triangle = [new(-0.15f, -0.1f), new(0.15f, -0.1f), new(0, 0.15f)];

    public static void Run()
    {
        RawWorld? lastRaw = null;
        Plonkvale.Platform.Engine? lastBridge = null;
        var (raw, bridge, warmRaw, warmBridge, jit) = Rounds.Compare(
            () => { var w = lastRaw = RawWorld.Build(Layout(), 0, -9.81f); return Rounds.Seconds(() => { for (var i = 0; i < Steps; i++) { w.Step(Dt); } }); },
            () => { var e = lastBridge = BuildBridge(Layout(), 0, -9.81f); return Rounds.Seconds(() => { for (var i = 0; i < Steps; i++) { e.Frame(Dt); } }); });
        Console.WriteLine($"physics step, {Boxes} boxes + {Fragments} fragments on a ground, {Steps} steps a round:");
        Console.WriteLine($"  warm-up rounds until settled: raw {warmRaw}, bridge {warmBridge}; methods compiled during the measured rounds: {jit}");
        Console.WriteLine($"  Aether directly     median {Rounds.Median(raw) / Steps * 1000:F3} ms a step");
        Console.WriteLine($"  through the bridge  median {Rounds.Median(bridge) / Steps * 1000:F3} ms a step");
        Console.WriteLine($"  bridge / raw        {Rounds.Ratio(raw, bridge)}  (goal: at most 1.10)");
        Same(lastRaw!, lastBridge!);
    }

    /// <summary>Prints whether the last raw and bridge worlds played the same simulation.</summary>
    private static void Same(RawWorld raw, Plonkvale.Platform.Engine bridge)
    {
        var bodies = bridge.AllObjects.Select(o => o.GetComponent<Rigidbody>()).Where(r => r is not null).ToList();
        var worst = 0f;
        for (var i = 0; i < bodies.Count; i++)
        {
            var p = raw.Dynamic[i].Position;
            worst = MathF.Max(worst, Vector2.Distance(new Vector2(p.X, p.Y), bodies[i]!.Position));
        }
        var bridgeContacts = bridge.AllObjects.Sum(o => o.GetComponent<ContactCounter>()?.Count ?? 0);
        Console.WriteLine($"  same simulation: contacts delivered raw {raw.Delivered}, bridge {bridgeContacts}; largest distance between a body's final positions {worst:G3} m");
    }

    public static IEnumerable<(Vector2 At, bool Box)> Layout()
    {
        for (var i = 0; i < Boxes; i++) { yield return (new Vector2(-15 + i % 30 * 1.05f, 0.5f + i / 30 * 1.05f), true); }
        for (var i = 0; i < Fragments; i++) { yield return (new Vector2(-15 + i % 50 * 0.62f, 13 + i / 50 * 0.4f), false); }
    }

    /// <summary>The bridge's world: built in one batch, so each fixture is made once, in the raw world's order.</summary>
    public static Plonkvale.Platform.Engine BuildBridge(IEnumerable<(Vector2 At, bool Box)> layout, float gravityX, float gravityY,
        Func<int, Vector2>? velocityOf = null, Func<int, Parent>? parentOf = null, int idleComponents = 0)
    {
        var engine = new Plonkvale.Platform.Engine();
        engine.Physics.Gravity = new Vector2(gravityX, gravityY);
        using (engine.BeginBatch())
        {
            var ground = engine.CreateObject("ground");
            ground.Transform.Position = new Vector3(0, -1, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector2(60, 2);
            ground.AddComponent<ContactCounter>();
            var structures = engine.CreateObject("Structures").Transform;
            var turned = engine.CreateObject("turned").Transform;
            turned.Position = new Vector3(1, 2, 0);
            turned.Angle = 20;
            var i = 0;
            foreach (var (at, box) in layout)
            {
                var o = engine.CreateObject(box ? "box" : "fragment", (parentOf?.Invoke(i) ?? Parent.None) switch
                {
                    Parent.Structures => structures,
                    Parent.Turned => turned,
                    _ => null,
                });
                o.Transform.Position = new Vector3(at, 0);
                var rb = o.AddComponent<Rigidbody>();
                if (velocityOf is not null) { rb.Velocity = velocityOf(i); rb.AngularVelocity = 30; }
                if (box) { o.AddComponent<BoxCollider>().Size = Vector2.One; }
                else { o.AddComponent<PolygonCollider>().Points = Triangle; }
                o.AddComponent<ContactCounter>();
                for (var k = 0; k < idleComponents; k++) { o.AddComponent<Listener>(); }
                i++;
            }
        }
        engine.Frame(0);
        return engine;
    }

    /// <summary>Where a body of the bridge's world sits: a root object, under a level's structures (at the origin), or under a moved and turned parent.</summary>
    public enum Parent { None, Structures, Turned }

    /// <summary>Aether on its own, with a contact handler that does what the bridge's does.</summary>
    public sealed class RawWorld
    {
        private readonly World _world;
        private readonly List<Pending> _pending = new();

        private RawWorld(float gx, float gy)
        {
            _world = new World(new AVec(gx, gy));
            var cm = _world.ContactManager;
            cm.VelocityConstraintsMultithreadThreshold = int.MaxValue;
            cm.PositionConstraintsMultithreadThreshold = int.MaxValue;
            cm.CollideMultithreadThreshold = int.MaxValue;
            cm.BeginContact = OnBeginContact;
        }

        public List<Body> Dynamic { get; } = new();
        public int Delivered { get; private set; }

        public static RawWorld Build(IEnumerable<(Vector2 At, bool Box)> layout, float gx, float gy, Func<int, Vector2>? velocityOf = null)
        {
            var raw = new RawWorld(gx, gy);
            var ground = raw._world.CreateBody(new AVec(0, -1), 0, ABodyType.Static);
            Fix(ground, new PolygonShape(PolygonTools.CreateRectangle(30, 1, AVec.Zero, 0), 1));
            var i = 0;
            foreach (var (at, box) in layout)
            {
                var b = raw._world.CreateBody(new AVec(at.X, at.Y), 0, ABodyType.Dynamic);
                if (velocityOf is not null)
                {
                    var v = velocityOf(i);
                    b.LinearVelocity = new AVec(v.X, v.Y);
                    b.AngularVelocity = 30 * MathF.PI / 180f;
                }
                Fix(b, box
                    ? new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f, AVec.Zero, 0), 1)
                    : new PolygonShape(new Vertices(Triangle.Select(p => new AVec(p.X, p.Y))), 1));
                raw.Dynamic.Add(b);
                i++;
            }
            return raw;
        }

        private static void Fix(Body body, Shape shape)
        {
            var f = body.CreateFixture(shape);
            f.Friction = Friction;
            f.Restitution = 0;
            body.Tag = new Counter();
        }

        public void Step(float dt)
        {
            _world.Step(dt);
            foreach (var p in _pending)
            {
                ((Counter)p.A.Tag).Hit(p.Point, p.Normal, p.VelocityA);
                ((Counter)p.B.Tag).Hit(p.Point, -p.Normal, p.VelocityB);
                Delivered += 2;
            }
            _pending.Clear();
        }

        private bool OnBeginContact(AContact contact)
        {
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            contact.GetWorldManifold(out var normal, out var points);
            var point = contact.Manifold.PointCount > 0 ? points[0] : (fa.Body.Position + fb.Body.Position) * 0.5f;
            _pending.Add(new Pending(fa.Body, fb.Body, Vel(fa.Body), Vel(fb.Body), new Vector2(point.X, point.Y), new Vector2(normal.X, normal.Y)));
            return true;
        }

        private static Vector2 Vel(Body b) => b.BodyType == ABodyType.Static ? Vector2.Zero : new Vector2(b.LinearVelocity.X, b.LinearVelocity.Y);

        private readonly record struct Pending(Body A, Body B, Vector2 VelocityA, Vector2 VelocityB, Vector2 Point, Vector2 Normal);

        private sealed class Counter
        {
            public int Count;
            public Vector2 Last;

            public void Hit(Vector2 point, Vector2 normal, Vector2 velocity)
            {
                Count++;
                Last = point + normal + velocity;
            }
        }
    }
}

/// <summary>Counts the contacts its object begins, keeping the last one's figures as a game component would.</summary>
internal sealed class ContactCounter : Component
{
    public int Count;
    public Vector2 Last;

    protected override void OnContactBegin(Contact contact)
    {
        Count++;
        Last = contact.Point + contact.Normal + contact.Velocity;
    }
}

/// <summary>A component that listens for contacts and ignores them, as most of a game object's components do.</summary>
internal sealed class Listener : Component;
