using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Two-finger zoom of the level's camera (the desktop's mouse wheel arrives as such a pinch):
/// closing the fingers widens the view, opening them narrows it, by the change of the fingers'
/// distance times <see cref="zoomModifierSpeed"/>, never below <see cref="defaultSize"/>.
/// </summary>
public abstract class PinchZoom : GameComponent
{
    public Camera? mainCamera;
    public float defaultSize;
    public float zoomModifierSpeed = 0.01f;
    public float touchesPrevPosDifference, touchesCurPosDifference, zoomModifier;
    public Vector2 firstTouchPrevPos, secondTouchPrevPos;

    /// <summary>Finds the camera and remembers the size the scene gave it.</summary>
    protected void TakeDefaultSize()
    {
        mainCamera ??= GetComponent<Camera>() ?? Engine.MainCamera;
        defaultSize = mainCamera?.OrthographicSize ?? 0;
    }

    /// <summary>Zooms by this frame's pinch when exactly two touches exist, keeping the size within [default, largest].</summary>
    protected void Pinch(float largest)
    {
        if (Input.TouchCount != 2 || Gone(mainCamera)) { return; }
        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        firstTouchPrevPos = first.Position - first.DeltaPosition;
        secondTouchPrevPos = second.Position - second.DeltaPosition;
        touchesPrevPosDifference = (firstTouchPrevPos - secondTouchPrevPos).Length();
        touchesCurPosDifference = (first.Position - second.Position).Length();
        zoomModifier = (first.DeltaPosition - second.DeltaPosition).Length() * zoomModifierSpeed;
        var size = mainCamera.OrthographicSize;
        if (touchesPrevPosDifference > touchesCurPosDifference) { size += zoomModifier; }
        if (touchesPrevPosDifference < touchesCurPosDifference) { size -= zoomModifier; }
        mainCamera.OrthographicSize = MathF.Max(defaultSize, MathF.Min(largest, size));
    }
}
