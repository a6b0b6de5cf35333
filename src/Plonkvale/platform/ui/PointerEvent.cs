using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// The pointer at a moment of a drag: where it is in canvas units, how far it moved since the
/// last event (canvas units), where it is on the screen (pixels from the top left), and the
/// canvas point where it was first pressed.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 ScreenPosition, Vector2 PressPosition);
