using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;

namespace Plonkvale.Desktop.Scenes;

/// <summary>
/// A busy screen for the frame benchmark: 1,000 sprites of several images over three layers,
/// turning, and 200 UI texts of which a tenth change every frame.
/// </summary>
internal static class CrowdScene
{
    public const int Sprites = 1000;
    public const int Texts = 200;

    private static readonly string[] Images = ["crate", "bottle_green", "bottle_blue", "ball", "ice_square", "wood_plank", "stone_square"];

    public static void Build(Engine engine, ContentCatalog catalog)
    {
        SceneKit.Camera(engine, 7.2f, new Color(0.55f, 0.78f, 0.95f));
        var sprites = Images.Select(catalog.FindSprite).OfType<Sprite>().DefaultIfEmpty(SceneKit.Plain).ToArray();
        var random = new Random(3);
        for (var i = 0; i < Sprites; i++)
        {
            var at = new Vector2((float)random.NextDouble() * 24 - 12, (float)random.NextDouble() * 13 - 6.5f);
            var r = SceneKit.Place(engine, "Sprite", at).AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            r.SortingLayer = SortingLayers.Order[i % SortingLayers.Order.Count];
            r.SortingOrder = random.Next(10);
            r.GameObject.AddComponent<Spin>().DegreesPerSecond = random.Next(-90, 90);
        }
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < Texts; i++)
        {
            var o = engine.CreateObject("Text", canvas.Transform);
            var rect = UIRect.Of(o);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(i % 10 * 190 + 10, i / 10 * 52 + 10);
            rect.Size = new Vector2(180, 50);
            var text = o.AddComponent<UIText>();
            text.Text = $"Score <color=cyan>{i * 100}</color>";
            text.FontSize = 28;
            if (i % 10 == 0) { o.AddComponent<Counter>(); }
        }
    }

    /// <summary>Turns its object, so every sprite's corners change each frame.</summary>
    public sealed class Spin : Component
    {
        public float DegreesPerSecond { get; set; }

        protected override void OnFrame() => Transform.RotateZ(DegreesPerSecond * Time.DeltaTime);
    }

    /// <summary>Writes the frame number into its text, so its layout is made anew each frame.</summary>
    public sealed class Counter : Component
    {
        protected override void OnFrame() => GetComponent<UIText>()!.Text = $"Frame <color=cyan>{Time.FrameCount}</color>";
    }
}
