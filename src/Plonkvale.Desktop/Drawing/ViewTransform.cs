using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Drawing;

/// <summary>From the world (y up, metres) to view pixels (y down) through the main camera.</summary>
public readonly struct ViewTransform
{
    private readonly Matrix4x4 _worldToView;

    public ViewTransform(Camera? camera, Vector2 viewSize)
    {
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        var halfHeight = camera?.OrthographicSize ?? 5f;
        PixelsPerUnit = viewSize.Y / (2 * MathF.Max(halfHeight, 1e-4f));
        _worldToView = Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0)
            * Matrix4x4.CreateScale(PixelsPerUnit, -PixelsPerUnit, 1)
            * Matrix4x4.CreateTranslation(viewSize.X / 2, viewSize.Y / 2, 0);
    }

    /// <summary>View pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    public Vector2 ToView(Vector3 world) => ToView(new Vector2(world.X, world.Y));

    public Vector2 ToView(Vector2 world) => Vector2.Transform(world, _worldToView);

    /// <summary>The matrix that takes an object's local points to view pixels.</summary>
    public Matrix4x4 LocalToView(Transform transform) => transform.WorldMatrix * _worldToView;
}
