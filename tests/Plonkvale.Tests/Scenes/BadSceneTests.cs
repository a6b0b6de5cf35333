/*
 * Writes broken scene and prefab files into a temporary content folder and checks both the error
 * text and the state the engine is left in. Most inputs are rows of Cases, which pair a scene's
 * JSON with fragments that its message must contain. Obj, Probe and Component wrap a snippet into
 * a whole scene, so that the faulty object sits under Holder, next to an Intruder without
 * components. The theory loads Good first and then Bad, since the survival of Good can be checked
 * only once it is running. Separate tests cover invalid bytes, a request made in play and a
 * missing file.
 */
using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Scenes;

/// <summary>A bad scene fails with a message naming the file, the object and the setting, and the scene before it stays as it was.</summary>
public sealed class BadSceneTests : IDisposable
{
    /// <summary>
    /// Keep refers to its own child, which gives the theory a link between two objects to check
    /// after the failed load.
    /// </summary>
    private const string Good = """{ "objects": [ { "name": "Keep", "components": [ { "type": "ProbeLinks", "target": { "ref": "Keep/Inner" } } ], "children": [ { "name": "Inner" } ] } ] }""";

    /// <summary>
    /// The prefabs serve particular rows: loop_a and loop_b contain each other, pair brings two
    /// objects per use, and bad_setting gives a fraction to a whole-number field. The crate sprite
    /// makes 'crates' a near miss rather than a lookup in an empty folder.
    /// </summary>
    private readonly TempContent _content = new TempContent().Png("crate", 10, 10)
        .Prefab("bad_setting", """{ "name": "B", "components": [ { "type": "ProbeLinks", "health": 1.5 } ] }""")
        .Prefab("pair", """{ "name": "Pair", "children": [ { "name": "Other" } ] }""")
        .Prefab("loop_a", """{ "prefab": "loop_b" }""")
        .Prefab("loop_b", """{ "children": [ { "prefab": "loop_a" } ] }""");

    public void Dispose() => _content.Dispose();

    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "bad JSON", "{ \"objects\": [\n  { \"name\": \"A\"\n    \"tag\": \"x\" } ] }", ["content/scenes/Bad.json", "bad JSON at line 3"] },
        { "a word for a value, lines before the end", "{ \"objects\": [\n  { \"name\": \"A\", \"active\": tru\n    \"tag\": \"x\" } ] }\n",
            ["content/scenes/Bad.json", "bad JSON at line 2", "invalid JSON literal"] },
        { "not a scene", """{ "object": [] }""", ["content/scenes/Bad.json", "object", "unknown key"] },
        { "unknown object key", Obj("""{ "name": "C", "positon": [0, 0] }"""), ["object 'Holder/C'", "positon", "unknown key"] },
        { "unknown component type", Obj("""{ "name": "C", "components": [ { "type": "Nope" } ] }"""), ["object 'Holder/C'", "unknown component type 'Nope'"] },
        { "unknown setting", Probe("\"sped\": 3"), ["object 'Holder/C'", "ProbeLinks.sped", "no setting 'sped'", "speed"] },
        { "wrong value type", Probe("\"speed\": \"fast\""), ["ProbeLinks.speed", "expected a number", "fast"] },
        { "fraction for a whole number", Probe("\"health\": 2.5"), ["ProbeLinks.health", "whole number"] },
        { "unknown enum name", Probe("\"kind\": \"Floaty\""), ["ProbeLinks.kind", "not a BodyType", "Kinematic"] },
        { "bad colour", Probe("\"tint\": \"#12\""), ["ProbeLinks.tint", "colour"] },
        { "missing reference target", Probe(""" "target": { "ref": "Nowhere/X" } """), ["ProbeLinks.target", "no object 'Nowhere' at the scene root"] },
        { "missing child in a path", Probe(""" "target": { "ref": "Holder/Missing" } """), ["ProbeLinks.target", "no object 'Missing' under 'Holder'"] },
        { "reference to a missing component", Probe(""" "partner": { "ref": "Intruder" } """), ["ProbeLinks.partner", "'Intruder' has no ProbeLinks"] },
        { "bad array element", Probe(""" "stars": [ { "ref": "Intruder" }, { "ref": "Zzz" } ] """), ["ProbeLinks.stars[1]", "'Zzz'"] },
        { "unknown sprite", Probe("\"sprite\": \"crates\""), ["ProbeLinks.sprite", "no sprite 'crates'"] },
        { "unknown sound", Probe("\"clip\": \"boom\""), ["ProbeLinks.clip", "no sound 'boom'"] },
        { "missing prefab", Obj("""{ "prefab": "ghost", "name": "G" }"""), ["object 'Holder/G'", "no prefab 'ghost'", "content/prefabs/ghost.json"] },
        { "bad value inside a prefab", Obj("""{ "prefab": "bad_setting" }"""), ["content/prefabs/bad_setting.json", "object 'Holder/B'", "ProbeLinks.health", "content/scenes/Bad.json"] },
        { "override of a missing component", Obj("""{ "prefab": "bad_setting", "override": { "Rigidbody": { "Mass": 1 } } }"""), ["override.Rigidbody", "no Rigidbody component"] },
        { "prefab containing itself", Obj("""{ "prefab": "loop_a" }"""), ["loop_a -> loop_b -> loop_a"] },
        { "unknown button operation", Obj("""{ "name": "C", "components": [ { "type": "Button", "OnClick": [ { "target": { "ref": "Intruder" }, "operation": "Go" } ] } ] }"""),
            ["object 'Holder/C', Button.OnClick[0].operation", "no component of 'Intruder' has an operation 'Go'"] },
        { "persistent child", Obj("""{ "name": "P", "persistent": true }"""), ["object 'Holder/P'", "persistent"] },
        { "a position beyond a float", Obj("""{ "name": "C", "position": [1e39, -5.5] }"""), ["object 'Holder/C', position[0]", "1e39", "out of range"] },
        { "an infinite angle", Obj("""{ "name": "C", "angle": 1e309 }"""), ["object 'Holder/C', angle", "out of range"] },
        { "a position far out", Obj("""{ "name": "C", "position": [0, 250000] }"""), ["object 'Holder/C', position", "too far"] },
        { "a scale of 0", Obj("""{ "name": "C", "scale": 0 }"""), ["object 'Holder/C', scale", "not allowed"] },
        { "a negative radius", Component("CircleCollider", "\"Radius\": -0.5"), ["CircleCollider.Radius", "-0.5 is out of range"] },
        { "a negative density", Component("BoxCollider", "\"Density\": -2"), ["BoxCollider.Density", "out of range"] },
        { "a negative size", Component("BoxCollider", "\"Size\": [1, -1]"), ["BoxCollider.Size", "out of range"] },
        { "no fragments", Component("Explodable", "\"FragmentCount\": -1"), ["Explodable.FragmentCount", "1 to 32"] },
        { "a hundred thousand fragments", Component("Explodable", "\"FragmentCount\": 100000"), ["Explodable.FragmentCount", "1 to 32"] },
        { "a lone surrogate in a name", Obj("""{ "name": "\ud800" }"""), ["content/scenes/Bad.json: line 1", "not valid Unicode"] },
        { "3000 planks at one spot", Obj(string.Join(", ", Enumerable.Range(0, 3000).Select(i => $$"""{ "name": "P{{i}}", "components": [ { "type": "BoxCollider" } ] }"""))),
            ["content/scenes/Bad.json", "more than 300 objects with physics"] },
        { "6000 objects through a prefab", Obj(string.Join(", ", Enumerable.Range(0, 3000).Select(i => $$"""{ "prefab": "pair", "name": "P{{i}}" }"""))),
            ["content/scenes/Bad.json", "more than 5000 objects (prefabs counted in full)"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_scene_is_reported_and_nothing_of_it_is_loaded(string what, string scene, string[] expected)
    {
        _content.Scene("Good", Good).Scene("Bad", scene);
        var host = _content.Host().Load("Good");
        host.Step();
        // A copy, so that later changes to the engine's collection cannot alter what the
        // comparison below starts from.
        var before = host.Engine.AllObjects.ToList();

        var error = Assert.Throws<SceneLoadException>(() => host.Load("Bad"));

        // The comparison is ordinal and so case-sensitive; a changed wording in the loader's
        // messages has to be matched in Cases.
        foreach (var part in expected) { Assert.True(error.Message.Contains(part, StringComparison.Ordinal), $"{what}: '{part}' missing from: {error.Message}"); }
        Assert.False(error.Message.Contains('\n'), $"{what}: the message is more than one line: {error.Message}");
        Assert.Equal("Good", host.Engine.ActiveSceneName);
        // Compares the sequences element by element, so an object that was added, dropped or moved
        // by the failed load shows up here.
        Assert.Equal(before, host.Engine.AllObjects);
        // An object could still be listed and yet be marked as destroyed, so this is checked
        // separately.
        Assert.All(before, o => Assert.False(o.IsDestroyed));
        Assert.Same(host.Find("Keep/Inner"), host.Get<ProbeLinks>("Keep").target);
        // One more frame shows that the failed load left no scene change waiting to be carried
        // out.
        host.Step();
        Assert.Equal("Good", host.Engine.ActiveSceneName);
    }

    [Fact]
    public void Bytes_that_are_not_UTF_8_in_a_prefab_fail_the_load_with_the_prefab_and_line_named_and_the_game_goes_on()
    {
        File.WriteAllBytes(Path.Combine(_content.Root, "prefabs", "spoilt.json"), [.. "{ \"name\": \"S\",\n  \"tag\": \"lev"u8, 0xc3, 0x28, .. "el\" }"u8]);
        _content.Scene("Good", Good).Scene("Bad", Obj("""{ "prefab": "spoilt" }"""));
        // Even with rethrowing off, a direct call to Load has to throw; the setting must not
        // swallow the failure.
        var host = _content.Host(rethrow: false).Load("Good");

        var error = Assert.Throws<SceneLoadException>(() => host.Load("Bad"));

        Assert.Contains("content/prefabs/spoilt.json: line 2", error.Message);
        Assert.Contains("not valid Unicode", error.Message);
        host.Step();
        Assert.Equal("Good", host.Engine.ActiveSceneName);
    }

    [Fact]
    public void A_scene_asked_for_in_play_that_cannot_be_loaded_is_one_log_line_without_a_stack_trace()
    {
        _content.Scene("Good", Good).Scene("Bad", Obj("""{ "name": "C", "scale": 0 }"""));
        var log = new Store.ListLogger();
        // Built by hand in order to pass in the logger. Rethrowing is off, so neither LoadScene
        // nor Step may throw below and the failure has to show in the log.
        var host = new Platform.Host.HeadlessHost(new Platform.Host.HeadlessHostOptions
        {
            Content = new Platform.Content.ContentCatalog(_content.Root), RethrowExceptions = false,
            LoggerFactory = LoggerFactory.Create(b => b.AddProvider(log)),
        }).Load("Good");

        host.Engine.LoadScene("Bad");
        host.Step();

        Assert.Equal("Good", host.Engine.ActiveSceneName);
        // Assert.Single fails on a second entry at Error level or above, so the failure must be
        // logged exactly once. The exception is kept beside the message and must be null, as a
        // logged exception would bring its stack trace along.
        var line = Assert.Single(log.WithExceptions, e => e.Level >= LogLevel.Error);
        Assert.Contains("content/scenes/Bad.json: object 'Holder/C', scale", line.Message);
        Assert.Null(line.Exception);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_scene_file_is_named_whether_or_not_game_failures_are_rethrown(bool rethrow)
    {
        // No file is written for LEVEL99, and both values of rethrow must lead to the same
        // exception and text.
        var host = _content.Host(rethrow);
        var error = Assert.Throws<SceneLoadException>(() => host.Load("LEVEL99"));
        Assert.Contains("content/scenes/LEVEL99.json: no such scene file", error.Message);
    }

    /// <summary>A scene whose first object loads fine and whose object Holder/C (or the given one) is bad.</summary>
    private static string Obj(string child) =>
        $$"""{ "objects": [ { "name": "Intruder" }, { "name": "Holder", "children": [ {{child}} ] } ] }""";

    /// <summary>
    /// The settings are the inside of a JSON object and must not be empty: the comma after the type
    /// would then be left hanging, and the load would fail as bad JSON instead of on the setting
    /// under test. With $$ only doubled braces are filled in, so single ones stay JSON.
    /// </summary>
    private static string Component(string type, string settings) => Obj($$"""{ "name": "C", "components": [ { "type": "{{type}}", {{settings}} } ] }""");

    private static string Probe(string settings) => Obj($$"""{ "name": "C", "components": [ { "type": "ProbeLinks", {{settings}} } ] }""");
}
