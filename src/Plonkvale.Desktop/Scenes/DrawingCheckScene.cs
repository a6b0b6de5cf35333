/*
 * Builds the check scene in one pass: camera, scenery, physics tower, then one object for each
 * remaining kind of renderer, and last the canvas through DrawingCheckUi. The world part uses
 * tinted plain boxes and no sprite from the catalog, which is only passed on to the canvas.
 * Nothing here runs per frame; later movement comes from the components, such as the rigid bodies
 * and Orbit.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;

namespace Plonkvale.Desktop.Scenes;

/// <summary>
/// Something of everything the renderer draws: sky, hills, tiled ground, a tower of blocks that
/// falls under physics, a shattered piece, a dotted aim line, a trail, sparks and world text.
/// </summary>
internal static class DrawingCheckScene
{
    private static readonly Color Grass = new(0.36f, 0.66f, 0.27f);
    private static readonly Color Wood = new(0.72f, 0.48f, 0.25f);
    private static readonly Color Stone = new(0.58f, 0.6f, 0.64f);

    public static void Build(Engine engine, ContentCatalog catalog)
    {
        SceneKit.Camera(engine, 5, new Color(0.55f, 0.78f, 0.95f));
        SceneKit.Box(engine, "Hill", new Vector2(-4, -3.2f), new Vector2(9, 3), new Color(0.5f, 0.75f, 0.45f), "Background", 0, 8);
        SceneKit.Box(engine, "Hill", new Vector2(5, -3.4f), new Vector2(10, 3), new Color(0.45f, 0.7f, 0.42f), "Background", 1, -6);
        var ground = SceneKit.Box(engine, "Ground", new Vector2(0, -4.25f), new Vector2(20, 1.5f), Grass);
        ground.DrawMode = SpriteDrawMode.Tiled;
        Body(ground, BodyType.Static);

        // The ground's top is at -3.5 and the lowest block's bottom at -3.475, with gaps of 0.05
        // between blocks. Bodies therefore start apart and settle, rather than start overlapped
        // and be pushed away. Moving the ground or changing a size means working out these heights
        // again.
        for (var i = 0; i < 4; i++)
        {
            Body(SceneKit.Box(engine, "Block", new Vector2(3.5f, -3.1f + i * 0.8f), new Vector2(0.75f, 0.75f), i % 2 == 0 ? Wood : Stone, order: i), BodyType.Dynamic);
        }
        Body(SceneKit.Box(engine, "Plank", new Vector2(3.6f, -0.1f), new Vector2(2.4f, 0.25f), Wood, order: 5), BodyType.Dynamic);

        var piece = SceneKit.Box(engine, "Fragment", new Vector2(-1.5f, -2.9f), new Vector2(1.2f, 1.2f), new Color(0.35f, 0.6f, 0.4f, 0.9f));
        piece.Polygon = [new Vector2(-0.6f, -0.6f), new Vector2(0.6f, -0.6f), new Vector2(0.1f, 0.6f)];
        // Taken after Box has set the size, so the frame is the full 1.2 square and the triangle
        // shows its part of it.
        piece.PolygonFrame = piece.LocalBounds;

        var aim = engine.CreateObject("Aim").AddComponent<LineRenderer>();
        // Twelve points along a parabola, like a throw: y starts at -2, peaks near -0.56 at i = 6
        // and ends at -1.285, while x runs from -6 to 0.6.
        aim.SetPositions(Enumerable.Range(0, 12).Select(i => new Vector3(-6 + i * 0.6f, -2 + i * 0.45f - i * i * 0.035f, 0)).ToArray());
        aim.StartWidth = 0.12f;
        aim.EndWidth = 0.04f;
        aim.EndColor = Color.White.WithAlpha(0.2f);

        var comet = engine.CreateObject("Comet");
        // Orbit sets the position each frame, so none is given here. At its default half turn per
        // second, the 0.8 second trail spans about 144 degrees.
        comet.AddComponent<Orbit>().Centre = new Vector2(-3, 2);
        var trail = comet.AddComponent<TrailRenderer>();
        trail.Duration = 0.8f;
        trail.Color = new Color(1, 0.85f, 0.3f);
        trail.EndColor = new Color(1, 0.4f, 0.2f, 0);

        var sparks = engine.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(6, 3, 0);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Sprite = SceneKit.Plain;
        emitter.Rate = 40;
        emitter.Lifetime = 1.2f;
        emitter.StartSize = 0.2f;
        emitter.Color = new Color(1, 0.9f, 0.4f);
        emitter.EndColor = new Color(1, 0.3f, 0.1f, 0);

        SceneKit.Text(engine, "Plonkvale <color=cyan>drawing check</color>", new Vector2(0, 3.8f), 0.8f, Color.White, font: "Fonts/CARTERONE");
        DrawingCheckUi.Build(engine, catalog);
    }

    /// <summary>
    /// Copies the drawn size into the collider, so call it only once the renderer has its final
    /// size; a later change of Size would not reach the collider.
    /// </summary>
    private static void Body(SpriteRenderer r, BodyType type)
    {
        r.GameObject.AddComponent<Rigidbody>().BodyType = type;
        r.GameObject.AddComponent<BoxCollider>().Size = r.Size;
    }
}
