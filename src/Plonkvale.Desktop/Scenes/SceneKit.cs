/*
 * Creates ready-made objects for the code-built scenes. Box and Text both start from Place, then
 * add and fill their renderer; each helper returns what it made, so the caller can set the rest.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Scenes;

/// <summary>Small helpers for building scenes in code.</summary>
internal static class SceneKit
{
    /// <summary>A sprite without an image: a plain rectangle of its tint, one unit on a side.</summary>
    public static readonly Sprite Plain = new("plain", 100, 100) { PixelsPerUnit = 100 };

    /// <summary>
    /// The size is half the visible height: 5 shows 10 world units from top to bottom. The view
    /// transform ignores the camera's z.
    /// </summary>
    public static Camera Camera(Engine engine, float size, Color background)
    {
        var o = engine.CreateObject("Main Camera");
        o.Tag = "MainCamera";
        o.Transform.Position = new Vector3(0, 0, -10);
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Background = background;
        return camera;
    }

    /// <summary>
    /// Sizes the renderer and leaves the transform's scale alone, so r.Size can be given to a
    /// collider as it is. The angle is in degrees.
    /// </summary>
    public static SpriteRenderer Box(Engine engine, string name, Vector2 centre, Vector2 size, Color color, string layer = "Default", int order = 0, float angle = 0)
    {
        var o = Place(engine, name, centre);
        o.Transform.RotateZ(angle);
        var r = o.AddComponent<SpriteRenderer>();
        // One shared instance for all boxes; changing it would change each of them.
        r.Sprite = Plain;
        r.Size = size;
        r.Color = color;
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// The anchor says which point of the text sits at the given position: MiddleLeft starts there,
    /// MiddleRight ends there.
    /// </summary>
    public static TextMesh Text(Engine engine, string text, Vector2 at, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter, string font = "")
    {
        var t = Place(engine, "Text", at).AddComponent<TextMesh>();
        t.Text = text;
        t.CharacterSize = size;
        t.Color = color;
        t.Anchor = anchor;
        t.Font = font;
        t.SortingLayer = "Foreground";
        return t;
    }

    public static GameObject Place(Engine engine, string name, Vector2 at)
    {
        var o = engine.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0);
        return o;
    }
}
