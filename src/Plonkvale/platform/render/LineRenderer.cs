using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>A polyline in world space with a width that runs from start to end, optionally textured.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The texture repeated along the line (the trajectory's dots); null for a plain line.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>How many times the texture repeats along and across the line.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public int PositionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public Vector3[] Positions { get => _positions; set => _positions = value ?? []; }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;
    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (_positions.Length != positions.Length) { _positions = new Vector3[positions.Length]; }
        positions.CopyTo(_positions);
    }
}
