using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// An orthographic 2D camera looking along +z. Its orthographic size is half the height of the
/// view in world units; the width follows the screen's aspect. Screen points are pixels from the
/// top-left corner of the view; viewport points run from (0, 0) at the bottom left to (1, 1).
/// </summary>
public sealed class Camera : Component
{
    [Limits(0.01, 1000)]
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);

    public Vector2 ScreenSize => Engine.ScreenSize;

    protected override void OnCreated() => Engine.CameraAdded(this);
    protected override void OnDestroyed() => Engine.CameraRemoved(this);
    public float Aspect => ScreenSize.Y <= 0 ? 16f / 9f : ScreenSize.X / ScreenSize.Y;
    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 WorldToViewport(Vector3 world)
    {
        var c = Transform.Position;
        return new Vector3((world.X - c.X) / (2 * HalfWidth) + 0.5f, (world.Y - c.Y) / (2 * OrthographicSize) + 0.5f, world.Z - c.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var c = Transform.Position;
        return new Vector3(c.X + (viewport.X - 0.5f) * 2 * HalfWidth, c.Y + (viewport.Y - 0.5f) * 2 * OrthographicSize, c.Z + viewport.Z);
    }

    public Vector3 ScreenToWorld(Vector2 screen, float z = 0) =>
        ViewportToWorld(new Vector3(screen.X / ScreenSize.X, 1 - screen.Y / ScreenSize.Y, z - Transform.Position.Z));

    public Vector2 WorldToScreen(Vector3 world)
    {
        var v = WorldToViewport(world);
        return new Vector2(v.X * ScreenSize.X, (1 - v.Y) * ScreenSize.Y);
    }

    public Vector3 ScreenToViewport(Vector2 screen) => new(screen.X / ScreenSize.X, 1 - screen.Y / ScreenSize.Y, 0);

    /// <summary>The visible world rectangle: minimum and maximum corners.</summary>
    public (Vector2 Min, Vector2 Max) VisibleArea()
    {
        var c = Transform.Position;
        return (new Vector2(c.X - HalfWidth, c.Y - OrthographicSize), new Vector2(c.X + HalfWidth, c.Y + OrthographicSize));
    }
}
