using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Scene;

namespace Plonkvale.Tests.Scenes;

/// <summary>A scene is parsed once per content folder and again when its file or one of its prefabs changes.</summary>
public sealed class ScenePlanCacheTests
{
    [Fact]
    public void A_scene_is_read_once_and_again_after_its_file_or_a_prefab_changes_and_each_build_makes_new_objects()
    {
        using var content = new TempContent()
            .Prefab("crate", """{ "name": "Crate", "tag": "old" }""")
            .Scene("S", """{ "objects": [ { "name": "A" }, { "prefab": "crate" } ] }""");
        var catalog = new ContentCatalog(content.Root);
        var source = new ContentSceneSource(catalog);

        var first = source.Prepare("S");
        Assert.Same(first, source.Prepare("S"));
        Assert.Same(first, new ContentSceneSource(catalog).Prepare("S"));   // another engine on the same folder

        // Two engines built from the one plan share no object.
        var (one, two) = (content.Host(), content.Host());
        first.Build(one.Engine);
        first.Build(two.Engine);
        Assert.DoesNotContain(one.Engine.AllObjects, two.Engine.AllObjects.Contains);

        Touch(content.Prefab("crate", """{ "name": "Crate", "tag": "new" }"""), "prefabs/crate.json");
        var afterPrefab = source.Prepare("S");
        Assert.NotSame(first, afterPrefab);
        var engine = content.Host().Engine;
        afterPrefab.Build(engine);
        Assert.Equal("new", engine.AllObjects.Single(o => o.Name == "Crate").Tag);

        Touch(content.Scene("S", """{ "objects": [ { "name": "B" } ] }"""), "scenes/S.json");
        engine = content.Host().Engine;
        source.Prepare("S").Build(engine);
        Assert.Equal(["B"], engine.AllObjects.Select(o => o.Name));
    }

    /// <summary>Moves the file's time on, as a later edit would (two writes within one clock tick look alike).</summary>
    private static void Touch(TempContent content, string file)
    {
        var path = Path.Combine(content.Root, file);
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(2));
    }
}
