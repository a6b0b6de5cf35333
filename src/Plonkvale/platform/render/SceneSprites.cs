using System.Collections.Concurrent;
using System.Reflection;

namespace Plonkvale.Platform;

/// <summary>
/// Every sprite the objects of a scene can draw: the sprites their components hold now and those
/// they keep to swap in later (a button's pressed image, a star that lights up, an ad's pictures),
/// inactive objects and prefab templates included, so a host can make them all ready before the
/// scene's first frame. <see cref="Repeated"/> says the sprite is also drawn repeated (a tiled
/// sprite, a line's texture), which a host may keep as an image of its own.
/// </summary>
public static class SceneSprites
{
    public readonly record struct Use(Sprite Sprite, bool Repeated);

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SpriteFields = new();

    public static List<Use> Of(IEnumerable<GameObject> objects)
    {
        var atlas = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        var repeated = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        var uses = new List<Use>();
        void Add(Sprite? s, bool alone)
        {
            if (s?.Path is null) { return; }
            if ((alone ? repeated : atlas).Add(s)) { uses.Add(new Use(s, alone)); }
        }
        foreach (var o in objects)
        {
            foreach (var c in o.Components)
            {
                foreach (var f in FieldsOf(c.GetType()))
                {
                    switch (f.GetValue(c))
                    {
                        case Sprite s: Add(s, false); break;
                        case IEnumerable<Sprite?> many: foreach (var s in many) { Add(s, false); } break;
                    }
                }
                if (c is SpriteRenderer { DrawMode: SpriteDrawMode.Tiled } r) { Add(r.Sprite, true); }
                if (c is LineRenderer line) { Add(line.Texture, true); }
            }
        }
        return uses;
    }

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
