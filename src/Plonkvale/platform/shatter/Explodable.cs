using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// Breaks its object into physical fragments: the sprite is cut into convex pieces, each a small
/// dynamic body tagged "pig" on the fragment layer and sorting settings given here, flying on with
/// the object's velocity. The object itself is removed. The fragments stay until
/// <see cref="DeleteFragments"/> is called (the level clears them between turns).
/// </summary>
public sealed class Explodable : Component
{
    private readonly List<GameObject> _fragments = new();
    private bool _exploded;

    [Limits(1, 32)]
    public int FragmentCount { get; set; } = 7;
    public int FragmentLayer { get; set; } = 8;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; } = 5;
    [Limits(0, 10000)]
    public float FragmentDensity { get; set; } = 1f;
    public int Seed { get; set; } = 1;

    public IReadOnlyList<GameObject> Fragments => _fragments;
    public bool HasExploded => _exploded;

    /// <summary>Replaces the object by its fragments (once; later calls do nothing).</summary>
    public void Explode()
    {
        if (_exploded || GameObject.Gone(GameObject)) { return; }
        _exploded = true;
        var source = GameObject;
        var renderer = source.GetComponent<SpriteRenderer>();
        var frame = Frame(source, renderer);
        var outline = new[] { frame.Min, new Vector2(frame.Max.X, frame.Min.Y), frame.Max, new Vector2(frame.Min.X, frame.Max.Y) };
        var pieces = PolygonCutter.Cut(outline, Math.Max(1, FragmentCount), new Random(Seed));
        var body = source.GetComponent<Rigidbody>();
        var velocity = body?.Velocity ?? Vector2.Zero;
        var spin = body?.AngularVelocity ?? 0f;
        var spriteFrame = renderer?.LocalBounds ?? frame;
        for (var i = 0; i < pieces.Count; i++)
        {
            _fragments.Add(MakeFragment(source, renderer, spriteFrame, pieces[i], i, velocity, spin));
        }
        Engine.Destroy(source);
        source.SetActive(false);
    }

    /// <summary>Removes every fragment this object broke into.</summary>
    public void DeleteFragments()
    {
        foreach (var f in _fragments) { f.Engine.Destroy(f); }
        _fragments.Clear();
    }

    private GameObject MakeFragment(GameObject source, SpriteRenderer? renderer, (Vector2 Min, Vector2 Max) spriteFrame,
        Vector2[] piece, int index, Vector2 velocity, float spin)
    {
        var engine = source.Engine;
        var f = engine.CreateObject($"{source.Name} fragment {index}");
        f.Tag = "pig";
        f.Layer = FragmentLayer;
        f.Transform.Position = source.Transform.Position;
        f.Transform.Rotation = source.Transform.Rotation;
        f.Transform.LocalScale = source.Transform.LossyScale;
        if (renderer is not null)
        {
            var sr = f.AddComponent<SpriteRenderer>();
            sr.Sprite = renderer.Sprite;
            sr.Color = renderer.Color;
            sr.FlipX = renderer.FlipX;
            sr.FlipY = renderer.FlipY;
            sr.Size = renderer.DrawSize;
            sr.Polygon = piece;
            sr.PolygonFrame = spriteFrame;
            sr.SortingLayer = SortingLayer;
            sr.SortingOrder = SortingOrder;
        }
        var rb = f.AddComponent<Rigidbody>();
        var collider = f.AddComponent<PolygonCollider>();
        collider.Density = FragmentDensity;
        collider.Points = piece;
        rb.Velocity = velocity;
        rb.AngularVelocity = spin;
        return f;
    }

    /// <summary>The local rectangle to cut: the box collider's if there is one (it hugs the visible shape), else the sprite's.</summary>
    private static (Vector2 Min, Vector2 Max) Frame(GameObject o, SpriteRenderer? renderer)
    {
        if (o.GetComponent<BoxCollider>() is { } box)
        {
            var half = box.Size / 2;
            return (box.Offset - half, box.Offset + half);
        }
        if (renderer is not null && renderer.DrawSize != Vector2.Zero) { return renderer.LocalBounds; }
        return (new Vector2(-0.25f, -0.25f), new Vector2(0.25f, 0.25f));
    }
}
