using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Gives the level a slightly wider view than the scene's (0.8 more, a moment after the start) and
/// lets the player pinch between turns: only while a ball waits on an idle slingshot.
/// </summary>
public sealed class Reset : PinchZoom
{
    public SlingShot? slingShot;

    /// <summary>The widest view a pinch can give (the camera's orthographic size): the level's scenery reaches below it.</summary>
    public const float WidestView = 10f;

    protected override void OnStart()
    {
        TakeDefaultSize();
        Trace($"Reset: default size {defaultSize}");
        Invoke(nameof(DefaultZoom), 0.01f);
    }

    public void DefaultZoom()
    {
        if (!Gone(mainCamera)) { mainCamera.OrthographicSize += 0.8f; }
    }

    protected override void OnPhysicsStep()
    {
        if (Gone(slingShot) || slingShot.slingShootState != SlingshotState.Idle) { return; }
        if (GameManager.gameState != GameState.Playing) { return; }
        Pinch(WidestView);
    }
}
