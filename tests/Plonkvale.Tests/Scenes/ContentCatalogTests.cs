/*
 * Checks how a content folder becomes sprites, sounds and scene errors. Two tests write tiny files
 * through TempContent and read them back through a ContentCatalog or a host, and the third looks
 * for the real content folder on disk. xUnit builds a new instance of the class for each test and
 * disposes it afterwards, so no test sees another's files.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;

namespace Plonkvale.Tests.Scenes;

public sealed class ContentCatalogTests : IDisposable
{
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Sprites_and_sounds_are_listed_by_name_with_sizes_lengths_and_settings()
    {
        _content.Png("panel", 320, 160).Png("ball", 172, 172).Wav("click", 0.25f)
            .Write("sprites/sprites.json", """{ "panel": { "ppu": 100, "pivot": [0, 1], "ui": true, "slice": [10, 20, 30, 40] } }""");
        var catalog = new ContentCatalog(_content.Root);

        Assert.Equal(["ball", "panel"], catalog.SpriteNames);
        Assert.Equal(["click"], catalog.ClipNames);
        var panel = catalog.GetSprite("panel");
        // The pivot written as [0, 1] is read back as (0, 0): x is kept and y is flipped, 1 - 1 =
        // 0.
        Assert.Equal((320, 160, 100f, new Vector2(0, 0), true, new Vector4(10, 20, 30, 40)),
            (panel.PixelWidth, panel.PixelHeight, panel.PixelsPerUnit, panel.Pivot, panel.Ui, panel.Slice));
        // The ball has no entry in sprites.json, so it shows the defaults: 200 pixels per unit and
        // not a UI sprite.
        Assert.Equal((200f, false), (catalog.GetSprite("ball").PixelsPerUnit, catalog.GetSprite("ball").Ui));
        Assert.Same(panel, catalog.FindSprite("panel"));
        Assert.Equal(0.25f, catalog.GetClip("click").Length, 3);
        Assert.Null(catalog.FindSprite("nothing"));
    }

    [Fact]
    public void A_folder_without_art_is_empty_and_a_broken_image_fails_the_scene_that_uses_it()
    {
        // A non-recursive delete works only on an empty folder, so this must run before a sprite
        // is written.
        Directory.Delete(Path.Combine(_content.Root, "sprites"));
        Assert.Empty(new ContentCatalog(_content.Root).SpriteNames);

        Directory.CreateDirectory(Path.Combine(_content.Root, "sprites"));
        _content.Write("sprites/broken.png", "not an image")
            .Scene("Uses", """{ "objects": [ { "name": "A", "components": [ { "type": "SpriteRenderer", "Sprite": "broken" } ] } ] }""");
        var error = Assert.Throws<SceneLoadException>(() => _content.Host().Load("Uses"));
        // The message has to lead from the scene file to the object and field, and then to the
        // cause.
        Assert.Contains("content/scenes/Uses.json: object 'A', SpriteRenderer.Sprite", error.Message);
        Assert.Contains("broken.png is not a PNG image", error.Message);
    }

    [Fact]
    public void The_repository_content_folder_is_found_from_the_test_binaries()
    {
        var root = ContentFolder.Locate();
        Assert.True(File.Exists(Path.Combine(root, "scenes", "Demo.json")), root);
    }
}
