using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>A fading ribbon behind a moving object: points are dropped as it moves and vanish after <see cref="Duration"/> seconds.</summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, double Born)> _points = new();

    /// <summary>Seconds a point of the ribbon lives.</summary>
    public float Duration { get; set; } = 0.5f;
    public float StartWidth { get; set; } = 0.3f;
    public float EndWidth { get; set; }
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public Sprite? Texture { get; set; }
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>The points of the ribbon, oldest first, with their age in seconds.</summary>
    public IEnumerable<(Vector3 Position, float Age)> Points
    {
        get
        {
            var now = Engine.Time.TimeExact;
            foreach (var p in _points) { yield return (p.Position, (float)(now - p.Born)); }
        }
    }

    public int PointCount => _points.Count;

    public void Clear() => _points.Clear();

    protected override void OnDisabled() => _points.Clear();

    internal void Advance()
    {
        var now = Engine.Time.TimeExact;
        // Points are dropped in time order, so the ones past their time are the oldest ones.
        var expired = 0;
        while (expired < _points.Count && now - _points[expired].Born > Duration) { expired++; }
        _points.RemoveRange(0, expired);
        if (!IsActiveAndEnabled) { return; }
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= MinVertexDistance) { _points.Add((here, now)); }
    }
}
