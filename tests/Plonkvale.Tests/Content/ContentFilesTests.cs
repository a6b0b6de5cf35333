/*
 * Checks the real content folder: one case per scene file loads that scene in a fresh engine, and
 * a second test opens each sprite and clip in the catalogue, whether or not a scene names it.
 */
using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Scene;

namespace Plonkvale.Tests.Content;

/// <summary>Every scene of the content folder loads, so every sprite and sound it names exists and reads.</summary>
public class ContentFilesTests
{
    private static readonly string Root = ContentFolder.Locate();

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        // Sorted because the file system promises no order, so the cases come in the same order on
        // each run.
        foreach (var f in Directory.GetFiles(Path.Combine(Root, "scenes"), "*.json").Order()) { data.Add(Path.GetFileNameWithoutExtension(f)); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_of_the_content_folder_loads(string scene)
    {
        var source = new ContentSceneSource(new ContentCatalog(Root));
        // Rethrowing lets an exception raised while the scene loads fail the test.
        var engine = new Platform.Engine(new EngineServices { RethrowExceptions = true, Scenes = source });
        Assert.True(engine.LoadSceneNow(scene));
        Assert.NotEmpty(engine.AllObjects);
    }

    [Fact]
    public void Every_sprite_and_sound_file_reads()
    {
        var catalog = new ContentCatalog(Root);
        Assert.NotEmpty(catalog.SpriteNames);
        foreach (var name in catalog.SpriteNames)
        {
            var sprite = catalog.GetSprite(name);
            Assert.True(sprite.PixelWidth > 0 && sprite.PixelHeight > 0, name);
            var bytes = File.ReadAllBytes(sprite.Path!);
            // A PNG ends with the IEND chunk, whose last eight bytes are four of type and four of
            // checksum. The length is tested first, which keeps the slice inside the array.
            Assert.True(bytes.Length > 67 && bytes.AsSpan(bytes.Length - 8, 4).SequenceEqual("IEND"u8), $"{name}.png is cut short");
        }
        foreach (var name in catalog.ClipNames) { Assert.True(catalog.GetClip(name).Length > 0, name); }
    }
}
