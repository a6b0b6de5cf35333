/*
 * Adds a share of the camera's x step since the last frame to the layer's own position, so the
 * layer scrolls from wherever it was placed.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Moves a background layer along x by the camera's movement divided by <see cref="parallaxFactor"/>.</summary>
public sealed class ParallaxScroll : GameComponent
{
    /// <summary>
    /// A divisor, so it must not be zero; 1 keeps pace with the camera.
    /// </summary>
    public float parallaxFactor;
    public Vector3 previousCameraPosition;

    protected override void OnStart()
    {
        if (Engine.MainCamera is { } camera) { previousCameraPosition = camera.Transform.Position; }
    }

    protected override void OnFrame()
    {
        if (Engine.MainCamera is not { } camera) { return; }
        var now = camera.Transform.Position;
        var p = Transform.Position;
        // With a factor of 4, a camera step of 2 moves the layer 0.5.
        Transform.Position = p with { X = p.X + (now.X - previousCameraPosition.X) / parallaxFactor };
        previousCameraPosition = now;
    }
}
