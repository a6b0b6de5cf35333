/*
 * Checks that values written in scene JSON arrive in component fields with the right type and
 * content. Both tests load a scene whose ProbeLinks component has one field for each kind of
 * setting, then compare the fields with what was written. The first covers references and the
 * second covers poses, plain values, colours and assets, for which the fixture supplies a crate
 * sprite and a thud sound.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Scenes;

public sealed class SceneValueTests : IDisposable
{
    private readonly TempContent _content = new TempContent().Png("crate", 400, 100).Wav("thud", 0.5f).Write("sprites/sprites.json", """{ "crate": { "ppu": 100, "pivot": [0.5, 0] } }""");

    public void Dispose() => _content.Dispose();

    [Fact]
    public void References_point_at_the_named_object_its_transform_or_its_component()
    {
        // Holder comes first and refers to objects listed after it, so references must also work
        // forwards in the file.
        _content.Scene("Links", """
            { "objects": [
              { "name": "Holder", "components": [ { "type": "ProbeLinks",
                  "target": { "ref": "Targets/T1" }, "anchor": { "ref": "/Targets/T2" }, "partner": { "ref": "Other" },
                  "body": { "ref": "Targets/T1" },
                  "stars": [ { "ref": "Targets/T2" }, { "ref": "Other" }, { "ref": "Targets/T1" } ],
                  "points": [ { "ref": "Targets" }, { "ref": "Targets/T1" } ],
                  "entry": { "count": 3, "who": { "ref": "Other" } } } ] },
              { "name": "Targets", "children": [
                { "name": "T1", "components": [ { "type": "Rigidbody" } ] },
                { "name": "T2" } ] },
              { "name": "Other", "components": [ { "type": "ProbeLinks", "label": "other" } ] }
            ] }
            """);
        var host = _content.Host().Load("Links");
        var probe = host.Get<ProbeLinks>("Holder");
        // The field's type decides what a reference yields: here the object itself, below its
        // Transform, then a component found on it. At scene level, a path works with or without a
        // leading slash.
        Assert.Same(host.Find("Targets/T1"), probe.target);
        Assert.Same(host.Find("Targets/T2").Transform, probe.anchor);
        Assert.Same(host.Get<ProbeLinks>("Other"), probe.partner);
        Assert.Same(host.Get<Rigidbody>("Targets/T1"), probe.body);
        // The list keeps the order in which it was written, which here differs from the order of
        // the objects in the scene.
        Assert.Equal(["T2", "Other", "T1"], probe.stars.Select(s => s.Name));
        Assert.Equal(["Targets", "T1"], probe.points.Select(p => p.GameObject.Name));
        Assert.Equal(3, probe.entry!.count);
        Assert.Same(host.Find("Other"), probe.entry.who);
        // References must be set before OnCreated runs, so that a component can use them there.
        Assert.True(probe.TargetSetWhenCreated);
    }

    [Fact]
    public void Values_poses_and_flags_are_built_as_written()
    {
        _content.Scene("Values", """
            { "objects": [
              { "name": "Root", "position": [1, 2], "angle": 90, "scale": 2, "tag": "ground", "layer": 5, "children": [
                { "name": "Child", "position": [1, 0, 3], "rotation": [0, 0, 45], "scale": [1, 3], "active": false,
                  "components": [ { "type": "ProbeLinks", "enabled": false, "speed": 7.5, "health": 120, "label": "hi", "flag": true,
                    "kind": "Kinematic", "offset": [0.5, -1], "place": [4, 5], "tint": "#FF000080", "shade": [0, 0.5, 1],
                    "sprite": "crate", "clip": "thud" } ] } ] }
            ] }
            """);
        var host = _content.Host().Load("Values");
        var root = host.Find("Root");
        var child = host.Find("Root/Child");
        var probe = child.GetComponent<ProbeLinks>()!;
        Assert.Equal(("ground", 5), (root.Tag, root.Layer));
        // The child's (1, 0, 3) is scaled by 2 to (2, 0, 6), turned by 90 degrees to (0, 2, 6) and
        // moved by (1, 2, 0) to (1, 4, 6).
        AssertNear(new Vector3(1, 4, 6), child.Transform.Position);
        // The angles add up: 90 from Root and 45 from the child's own rotation.
        Assert.Equal(135f, child.Transform.Angle, 3);
        // With two scale numbers, z stays 1; a place with two numbers gets z = 0 in the same way.
        Assert.Equal(new Vector3(1, 3, 1), child.Transform.LocalScale);
        Assert.False(child.ActiveSelf);
        Assert.False(probe.Enabled);
        Assert.Equal((7.5f, 120, "hi", true, BodyType.Kinematic), (probe.speed, probe.health, probe.label, probe.flag, probe.kind));
        Assert.Equal((new Vector2(0.5f, -1), new Vector3(4, 5, 0)), (probe.offset, probe.place));
        // The last two hex digits are the alpha: 80 is 128, so 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), probe.tint);
        Assert.Equal(new Color(0, 0.5f, 1), probe.shade);
        // The written pivot [0.5, 0] has its y flipped to 1 - 0 = 1.
        Assert.Equal((400, 100, 100f, new Vector2(0.5f, 1)), (probe.sprite!.PixelWidth, probe.sprite.PixelHeight, probe.sprite.PixelsPerUnit, probe.sprite.Pivot));
        Assert.Equal(0.5f, probe.clip!.Length, 3);
    }

    /// <summary>
    /// Allows a small distance, because rotating by 90 degrees in floating point does not give
    /// exact coordinates.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
