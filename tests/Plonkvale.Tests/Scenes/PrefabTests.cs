/*
 * Checks how prefabs are copied into a scene, how their references are resolved and how overrides
 * are layered on top. The fixture writes a turret prefab with nested children and a variant built
 * on it; each test adds a scene named Guns that places instances, then inspects the ProbeLinks
 * fields the loader filled in. Assert.Same matters here, because a reference into the wrong
 * instance would still have the right name.
 */
using System.Numerics;

namespace Plonkvale.Tests.Scenes;

public sealed class PrefabTests : IDisposable
{
    /// <summary>
    /// Three kinds of path are in use: a plain one such as Barrel/Tip starts at the instance root,
    /// one with a leading slash starts at the scene root, and a dot means the instance root itself,
    /// even when written on the Barrel child.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .Prefab("turret", """
            { "name": "Turret", "components": [ { "type": "ProbeLinks", "speed": 1, "health": 10,
                "target": { "ref": "Barrel/Tip" }, "anchor": { "ref": "/World Anchor" }, "partner": { "ref": "Barrel" } } ],
              "children": [ { "name": "Barrel", "position": [1, 0],
                "components": [ { "type": "ProbeLinks", "label": "barrel", "target": { "ref": "." } } ],
                "children": [ { "name": "Tip", "position": [0.5, 0] } ] } ] }
            """)
        .Prefab("turret_big", """{ "prefab": "turret", "name": "Big Turret", "scale": 2, "override": { "ProbeLinks": { "health": 50 } } }""");

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Instances_get_their_own_objects_and_relative_paths_start_at_each_instance()
    {
        _content.Scene("Guns", """
            { "objects": [
              { "prefab": "turret", "name": "Turret (1)", "position": [10, 0] },
              { "prefab": "turret", "position": [20, 0] },
              { "name": "World Anchor" }
            ] }
            """);
        var host = _content.Host().Load("Guns");
        var first = host.Get<ProbeLinks>("Turret (1)");
        // The second instance gives no name, so it is found under the prefab's own name, Turret.
        var second = host.Get<ProbeLinks>("Turret");
        Assert.Same(host.Find("Turret (1)/Barrel/Tip"), first.target);
        Assert.Same(host.Find("Turret/Barrel/Tip"), second.target);
        Assert.Same(host.Get<ProbeLinks>("Turret/Barrel"), second.partner);
        Assert.Same(host.Find("Turret"), host.Get<ProbeLinks>("Turret/Barrel").target);
        Assert.Same(host.Find("World Anchor").Transform, first.anchor);
        // A scene-rooted path gives both instances the same shared object, unlike the relative
        // ones above.
        Assert.Same(first.anchor, second.anchor);
        // Offsets add up along the chain: 20 for the instance, 1 for Barrel and 0.5 for Tip make
        // 21.5.
        Assert.Equal(new Vector3(21.5f, 0, 0), host.Find("Turret/Barrel/Tip").Transform.Position);
    }

    [Fact]
    public void Overrides_change_one_instance_its_children_and_variants_without_touching_the_prefab()
    {
        // World Anchor is listed because the turret's anchor refers to it. An override key is a
        // component type, with the child's path in front when it is not on the root.
        _content.Scene("Guns", """
            { "objects": [
              { "name": "World Anchor" },
              { "name": "Target" },
              { "prefab": "turret", "name": "Changed",
                "override": { "ProbeLinks": { "speed": 7, "target": { "ref": "Target" } }, "Barrel/ProbeLinks": { "label": "long", "enabled": false } },
                "overrideObjects": { "Barrel": { "position": [3, 0], "active": false }, "Barrel/Tip": { "name": "Muzzle" } },
                "children": [ { "name": "Flag" } ],
                "components": [ { "type": "Rigidbody" } ] },
              { "prefab": "turret", "name": "Plain" },
              { "prefab": "turret_big", "position": [0, 5] }
            ] }
            """);
        var host = _content.Host().Load("Guns");
        var changed = host.Get<ProbeLinks>("Changed");
        // Only speed is overridden, so health keeps the prefab's 10.
        Assert.Equal((7f, 10), (changed.speed, changed.health));
        // A reference written in an override is resolved from the scene, where Target lives, not
        // from inside the instance.
        Assert.Same(host.Find("Target"), changed.target);
        var barrel = host.Find("Changed/Barrel");
        Assert.Equal(("long", false, false), (barrel.GetComponent<ProbeLinks>()!.label, barrel.GetComponent<ProbeLinks>()!.Enabled, barrel.ActiveSelf));
        Assert.Equal(new Vector3(3, 0, 0), barrel.Transform.LocalPosition);
        // Tip was renamed by the override, so it is now reached by its new name, even under the
        // inactive Barrel.
        Assert.NotNull(host.Find("Changed/Barrel/Muzzle"));
        Assert.NotNull(host.Find("Changed/Flag"));
        Assert.NotNull(host.Find("Changed").GetComponent<Platform.Rigidbody>());

        // Plain is placed after Changed, so an override that leaked into the prefab would show up
        // here.
        var plain = host.Get<ProbeLinks>("Plain");
        Assert.Equal((1f, 10, "barrel"), (plain.speed, plain.health, host.Get<ProbeLinks>("Plain/Barrel").label));
        Assert.Same(host.Find("Plain/Barrel/Tip"), plain.target);

        var big = host.Find("Big Turret");
        // A single scale number applies to all three axes, and health is 50 from the variant's own
        // override.
        Assert.Equal((new Vector3(2, 2, 2), 50), (big.Transform.LocalScale, big.GetComponent<ProbeLinks>()!.health));
        Assert.Same(host.Find("Big Turret/Barrel/Tip"), big.GetComponent<ProbeLinks>()!.target);
    }
}
