/*
 * Times the engine and prints the results beside their goals, which are not enforced.
 * MeasureDirect and MeasureBridge build the same pile of bodies from Layout, one in Aether and one
 * through engine components, and Time averages their steps. MeasureIdleFrame separately times
 * frames of many objects that do almost nothing. Measured times are in seconds and are turned into
 * milliseconds when printed.
 */
using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Plonkvale.Platform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

// Prints what the engine costs: the physics bridge against Aether stepped directly with the
// same bodies, and the per-frame cost of many idle components.
const int Boxes = 300, Fragments = 500, Warmup = 60, Steps = 600;

var direct = MeasureDirect();
var bridged = MeasureBridge();
Console.WriteLine($"physics step, {Boxes} boxes + {Fragments} fragments, mean of {Steps} steps:");
Console.WriteLine($"  Aether directly   {direct * 1000:F3} ms");
Console.WriteLine($"  through the bridge {bridged * 1000:F3} ms");
// The relative extra cost: 1.1 ms against 1.0 ms gives 10 %.
Console.WriteLine($"  bridge overhead   {(bridged / direct - 1) * 100:F1} %  (goal: at most 15 %)");

var frame = MeasureIdleFrame(2000);
Console.WriteLine($"frame with 2,000 objects with idle components: {frame * 1000:F3} ms  (goal: under 0.5 ms)");

// Both worlds must use this one layout or the comparison means nothing. Boxes stand 30 to a row
// with gaps of 0.05, so number 30 starts the second row at (-15, 1.55); the division by 30 is on
// integers. Fragments start at y = 13, above the top boxes, which end at 10.45.
static IEnumerable<(Vector2 At, bool Box)> Layout()
{
    for (var i = 0; i < Boxes; i++) { yield return (new Vector2(-15 + i % 30 * 1.05f, 0.5f + i / 30 * 1.05f), true); }
    for (var i = 0; i < Fragments; i++) { yield return (new Vector2(-15 + i % 50 * 0.62f, 13 + i / 50 * 0.4f), false); }
}

static double MeasureDirect()
{
    var world = new World(new AVec(0, -9.81f));
    // Thresholds that are never reached keep Aether's solver and collision work on one thread.
    world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
    world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
    world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
    world.ContactManager.BeginContact = _ => true;
    // The ground is 2 high and centred at y = -1, so its top is at 0, where the lowest boxes rest.
    var ground = world.CreateBody(new AVec(0, -1), 0, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
    ground.CreateRectangle(60, 2, 1, AVec.Zero);
    foreach (var (at, box) in Layout())
    {
        var b = world.CreateBody(new AVec(at.X, at.Y), 0, nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);
        if (box) { b.CreateRectangle(1, 1, 1, AVec.Zero); }
        else { b.CreatePolygon(new nkast.Aether.Physics2D.Common.Vertices([new AVec(-0.15f, -0.1f), new AVec(0.15f, -0.1f), new AVec(0, 0.15f)]), 1); }
    }
    return Time(() => world.Step(0.02f));
}

static double MeasureBridge()
{
    var engine = new Engine();
    var ground = engine.CreateObject("ground");
    ground.Transform.Position = new Vector3(0, -1, 0);
    // Without a Rigidbody the ground is the counterpart of the static body in MeasureDirect.
    ground.AddComponent<BoxCollider>().Size = new Vector2(60, 2);
    foreach (var (at, box) in Layout())
    {
        var o = engine.CreateObject(box ? "box" : "fragment");
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<Rigidbody>();
        if (box) { o.AddComponent<BoxCollider>().Size = Vector2.One; }
        else { o.AddComponent<PolygonCollider>().Points = [new(-0.15f, -0.1f), new(0.15f, -0.1f), new(0, 0.15f)]; }
    }
    // A frame of zero length keeps the first-frame work for the new objects out of the timing.
    engine.Frame(0);
    return Time(() => engine.Frame(0.02f));
}

static double MeasureIdleFrame(int count)
{
    var engine = new Engine();
    for (var i = 0; i < count; i++) { engine.CreateObject($"o{i}").AddComponent<Idle>(); }
    engine.Frame(0);
    // These 200 untimed frames let the code get compiled and warm before the clock starts.
    for (var i = 0; i < 200; i++) { engine.Frame(1 / 60f); }
    var sw = Stopwatch.StartNew();
    const int frames = 2000;
    for (var i = 0; i < frames; i++) { engine.Frame(1 / 60f); }
    return sw.Elapsed.TotalSeconds / frames;
}

// Warm-up steps run on the same world, so timing begins once the pile has already been moving for
// 60 steps.
static double Time(Action step)
{
    for (var i = 0; i < Warmup; i++) { step(); }
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < Steps; i++) { step(); }
    return sw.Elapsed.TotalSeconds / Steps;
}

internal sealed class Idle : Component
{
    public int Frames;
    protected override void OnFrame() => Frames++;
}
