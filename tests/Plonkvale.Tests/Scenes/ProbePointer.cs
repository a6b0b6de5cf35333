using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Scenes;

/// <summary>Notes, in world units, where the pointer went down and came up, how many frames it was held, and back presses.</summary>
public sealed class ProbePointer : Component
{
    public Vector2? Pressed { get; private set; }
    public Vector2? Released { get; private set; }
    public int HeldFrames { get; private set; }
    public int BackPresses { get; private set; }

    protected override void OnFrame()
    {
        var world = Engine.MainCamera!.ScreenToWorld(Input.PointerPosition);
        if (Input.PointerPressed) { Pressed = new Vector2(world.X, world.Y); }
        if (Input.PointerHeld) { HeldFrames++; }
        if (Input.PointerReleased) { Released = new Vector2(world.X, world.Y); }
        if (Input.BackPressed) { BackPresses++; }
    }
}
