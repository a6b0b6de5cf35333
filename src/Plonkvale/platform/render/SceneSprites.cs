using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Plonkvale.Platform;

/// <summary>
/// Every sprite the objects of a scene can draw: the sprites their components hold now and those
/// they keep to swap in later (a button's pressed image, a star that lights up, an ad's pictures),
/// inactive objects and prefab templates included (not those already destroyed and waiting to
/// go), so a host can make them all ready before the
/// scene's first frame. <see cref="Use.Repeated"/> says the sprite is also drawn repeated (a
/// tiled sprite, a line's texture), which a host may keep as an image of its own.
/// </summary>
public static class SceneSprites
{
    /// <summary>
    /// A sprite the scene can draw. <see cref="Largest"/> is the largest size, in pixels of a
    /// 1920x1080 view, that any of its uses draws it at when the scene starts (for a repeated
    /// sprite, one repeat); null when some use of it has no size known beforehand (a sprite kept
    /// to swap in, a trail, particles, nine-sliced or grown from nothing by a tween).
    /// </summary>
    public readonly record struct Use(Sprite Sprite, bool Repeated, Vector2? Largest);

    /// <summary>The height of the view <see cref="Use.Largest"/> is measured in.</summary>
    public const float ViewHeight = 1080;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SpriteFields = new();

    public static List<Use> Of(IEnumerable<GameObject> objects)
    {
        var all = objects as IReadOnlyCollection<GameObject> ?? objects.ToList();
        // The camera only zooms out from where it starts, so its first size shows world sprites largest.
        var nearest = all.SelectMany(o => o.Components).OfType<Camera>().Select(c => c.OrthographicSize).DefaultIfEmpty(0).Min();
        var worldPixels = nearest > 0 ? ViewHeight / (2 * nearest) : 0;
        var order = new List<(Sprite, bool)>();
        var sizes = new Dictionary<(Sprite, bool), Vector2?>();
        void Add(Sprite? s, bool repeated, Vector2? drawn)
        {
            if (s?.Path is null) { return; }
            if (drawn is { } d && !(d.X > 0 && d.Y > 0 && float.IsFinite(d.X) && float.IsFinite(d.Y))) { drawn = null; }
            var key = (s, repeated);
            if (!sizes.TryGetValue(key, out var known)) { order.Add(key); sizes[key] = drawn; return; }
            sizes[key] = known is { } k && drawn is { } n ? Vector2.Max(k, n) : null;
        }
        foreach (var o in all)
        {
            // An object on its way out (destroyed, gone at the end of the frame) draws no more.
            if (o.IsDestroyPending) { continue; }
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case SpriteRenderer r:
                        // As the window draws it: repeated only where a repeat has a size and the sprite is not cut into pieces.
                        var tiled = r.DrawMode == SpriteDrawMode.Tiled && r.Sprite is { WorldSize: { X: > 0, Y: > 0 } } && r.Polygon is null;
                        var scale = Flat(r.Transform.LossyScale) * worldPixels;
                        var size = tiled || r.Polygon is not null ? r.Sprite?.WorldSize : r.DrawSize;
                        Add(r.Sprite, tiled, worldPixels > 0 ? size * scale : null);
                        continue;
                    case UIImage i:
                        var (min, max) = i.DrawRect;
                        Add(i.Sprite, false, i.IsSliced ? null : (max - min) * Flat(i.Transform.LossyScale));
                        continue;
                    case LineRenderer line:
                        Add(line.Texture, true, null);
                        break;
                }
                foreach (var f in FieldsOf(c.GetType()))
                {
                    switch (f.GetValue(c))
                    {
                        case Sprite s: Add(s, false, null); break;
                        case IEnumerable<Sprite?> many: foreach (var s in many) { Add(s, false, null); } break;
                    }
                }
            }
        }
        return order.Select(k => new Use(k.Item1, k.Item2, sizes[k])).ToList();
    }

    private static Vector2 Flat(Vector3 scale) => new(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    /// <summary>The instance fields of a component type, its bases' included, that hold a sprite or a collection of them.</summary>
    private static FieldInfo[] FieldsOf(Type type) => SpriteFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType == typeof(Sprite) || typeof(IEnumerable<Sprite?>).IsAssignableFrom(f.FieldType)) { fields.Add(f); }
            }
        }
        return fields.ToArray();
    });
}
