/*
 * Checks that world poses survive the conversion to and from local terms under moved, turned and
 * scaled parents. The tests build short chains of objects, write poses through the setters or
 * SetWorldPose2D, and read them back after an ancestor has changed. The last one adds a Rigidbody,
 * so that the physics body and the transform must agree in both directions.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class TransformTests
{
    public static TheoryData<string, Action<Transform>> AncestorChanges => new()
    {
        { "moved", t => t.LocalPosition += new Vector3(3, -2, 0) },
        { "turned", t => t.LocalAngle += 40 },
        { "scaled", t => t.LocalScale = new Vector3(2, 0.5f, 1) },
        { "put under a turned parent", t =>
            {
                // With keepWorldPose false the local pose stays as it was, so the world pose jumps
                // to suit the new parent, as with the other changes.
                var parent = t.GameObject.Engine.CreateObject("new root").Transform;
                parent.Angle = 90;
                t.SetParent(parent, keepWorldPose: false);
            }
        },
    };

    /// <summary>World poses written under ancestors are kept in local terms; a change above must not leave a stale inverse behind.</summary>
    [Theory]
    [MemberData(nameof(AncestorChanges))]
    public void A_world_pose_written_under_a_changed_ancestor_reads_back(string change, Action<Transform> act)
    {
        var e = TestEngine.Create();
        var root = e.CreateObject("root").Transform;
        root.Position = new Vector3(1, 2, 0);
        root.Angle = 30;
        var middle = e.CreateObject("middle", root).Transform;
        middle.LocalPosition = new Vector3(2, 0, 0);
        middle.LocalAngle = -15;
        var leaf = e.CreateObject("leaf", middle).Transform;
        // These first writes make the leaf convert through its ancestors before anything changes;
        // any inverse kept from here is out of date once root is altered.
        leaf.Position = new Vector3(5, 5, 0);
        leaf.Angle = 10;

        act(root);
        leaf.Position = new Vector3(-3, 4, 0.5f);
        leaf.Angle = 200;
        // The second change hits the nearer ancestor after the leaf was written, so both a distant
        // and a direct change are covered.
        act(middle);

        Assert.True(Vector3.Distance(new Vector3(-3, 4, 0.5f), leaf.Position) > 1e-3, $"{change}: the leaf moves with its ancestors");
        var expected = leaf.Position;
        // Writing back the position just read must leave the leaf in place; an outdated inverse
        // would give a wrong local position and move it.
        leaf.Position = expected;
        Assert.True(Vector3.Distance(expected, leaf.Position) < 1e-4, $"{change}: {leaf.Position} instead of {expected}");
        leaf.Angle = 75;
        Assert.Equal(75, leaf.Angle, 3);
        Assert.True(Vector3.Distance(expected, leaf.Position) < 1e-4, $"{change}: turning moved the leaf to {leaf.Position}");
    }

    public static TheoryData<string, bool, bool> PoseWrites => new()
    {
        { "a root object", false, false },
        { "under a parent at the origin", true, false },
        { "under a moved, turned, scaled parent", true, true },
    };

    /// <summary>The physics bridge's one-step pose write must give what the two setters give, to the bit: replays depend on it.</summary>
    [Theory]
    [MemberData(nameof(PoseWrites))]
    public void The_bridge_s_pose_write_equals_the_position_and_angle_setters(string where, bool parented, bool moved)
    {
        var e = TestEngine.Create();
        var parent = e.CreateObject("parent").Transform;
        if (moved) { (parent.Position, parent.Angle, parent.LocalScale) = (new Vector3(1.5f, -2, 0.25f), 33, new Vector3(1.2f, 0.8f, 1)); }
        var bySetters = e.CreateObject("a", parented ? parent : null).Transform;
        var inOneStep = e.CreateObject("b", parented ? parent : null).Transform;
        // The fixed seed repeats the same 500 poses on each run, so a failing write number can be
        // reproduced. Angles range from -720 to 720 degrees to include more than a full turn.
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            var (x, y, angle) = ((float)random.NextDouble() * 40 - 20, (float)random.NextDouble() * 40 - 20, (float)random.NextDouble() * 1440 - 720);
            // Every fifth write, starting with the first, leaves the angle alone, so the one-step
            // write must then keep the old rotation just as the unused setter does.
            var turn = i % 5 != 0;
            // SetWorldPose2D takes no z, so the setter side writes back its own; the comparison
            // then also shows that depth is preserved.
            bySetters.Position = new Vector3(x, y, bySetters.Position.Z);
            if (turn) { bySetters.Angle = angle; }
            inOneStep.SetWorldPose2D(x, y, angle, turn);
            // Exact equality is used on the stored local values, since a tolerance would hide
            // differences in the last bit.
            Assert.True(bySetters.LocalPosition == inOneStep.LocalPosition && bySetters.LocalRotation == inOneStep.LocalRotation,
                $"{where}, write {i}: {inOneStep.LocalPosition} {inOneStep.LocalRotation} instead of {bySetters.LocalPosition} {bySetters.LocalRotation}");
        }
    }

    [Fact]
    public void A_body_under_a_turned_parent_shows_at_its_body_s_pose_while_it_falls_and_after_the_parent_moves()
    {
        var e = TestEngine.Create();
        var structures = e.CreateObject("Structures").Transform;
        structures.Position = new Vector3(2, 1, 0);
        structures.Angle = 25;
        var box = e.CreateObject("box", structures);
        box.Transform.Position = new Vector3(0, 5, 0);
        var body = box.AddComponent<Rigidbody>();
        box.AddComponent<BoxCollider>();
        // Spin makes the body's angle change as well, so each frame's pose must be converted
        // through the parent's 25 degrees and not just shifted.
        body.AngularVelocity = 90;

        void ShowsBody()
        {
            Assert.True(Vector2.Distance(body.Position, new Vector2(box.Transform.Position.X, box.Transform.Position.Y)) < 1e-4,
                $"drawn at {box.Transform.Position}, body at {body.Position}");
        }
        e.Frames(20);
        ShowsBody();
        Assert.True(body.Position.Y < 4.5f, "the box fell");
        // Moving the parent must carry the body along. If the body's old pose won instead, the box
        // would be put back below 4.5 and the check for above 10 would fail.
        structures.Position += new Vector3(0, 10, 0);
        e.Frames(2);
        ShowsBody();
        Assert.True(body.Position.Y > 10, "the box moved with its parent");
    }
}
