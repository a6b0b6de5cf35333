using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The loader overlay through which menus change scene: one object for the whole run. A load
/// asks for the scene at once; meanwhile the overlay's ball spins, flies to the slingshot's
/// place on the screen and shrinks away. The overlay shows from 0.2 s to 1.5 s after the request,
/// over the new scene.
/// </summary>
public sealed class SceneLoader : GameComponent
{
    private const float Duration = 1.5f;
    private Vector3 _ballHome;

    public UIImage? loaderImage;
    public Canvas? thisCanvas;
    public Vector2 pos;
    public Vector2 viewportPoint;

    /// <summary>The place the ball flies to: anchored at the slingshot when a level is on screen.</summary>
    public UIRect? rectTransform;

    /// <summary>The rectangle that carries the ball.</summary>
    public UIRect? ballRect;

    /// <summary>Loads through the overlay when there is one, directly otherwise.</summary>
    public static void Load(Engine engine, string name)
    {
        if (engine.The<SceneLoader>() is { } loader) { loader.LoadAScene(name); }
        else { engine.LoadScene(name); }
    }

    protected override void OnCreated()
    {
        if (Engine.The<SceneLoader>() is { } live && !ReferenceEquals(live, this))
        {
            Engine.Destroy(GameObject);
            return;
        }
        Engine.SetThe(this);
        if (!Gone(thisCanvas)) { thisCanvas.Enabled = false; }
        if (!Gone(ballRect)) { _ballHome = ballRect.Transform.LocalPosition; }
        Engine.DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnabled() => AimAtSlingshot();

    public void LoadAScene(string name)
    {
        if (!Gone(loaderImage))
        {
            var image = loaderImage.Transform;
            Engine.Tweens.KillAll(image.GameObject);
            image.LocalScale = Vector3.One;
            Engine.Tweens.RotateLocal(image, new Vector3(0, 0, 180), Duration);
            if (!Gone(ballRect) && !Gone(rectTransform))
            {
                Engine.Tweens.KillAll(ballRect.GameObject);
                ballRect.Transform.LocalPosition = _ballHome;
                Engine.Tweens.MoveLocal(ballRect.Transform, rectTransform.Transform.LocalPosition, Duration);
            }
            Engine.Tweens.Scale(image, Vector3.Zero, Duration).OnComplete(HideOverlay);
            Engine.Tweens.ShakePosition(image, strength: 1, duration: 0.2f, vibrato: 2).OnComplete(ShowOverlay);
        }
        Engine.LoadScene(name);
    }

    private void ShowOverlay()
    {
        AimAtSlingshot();
        if (!Gone(thisCanvas)) { thisCanvas.Enabled = true; }
    }

    private void HideOverlay()
    {
        if (!Gone(thisCanvas)) { thisCanvas.Enabled = false; }
        if (!Gone(loaderImage)) { loaderImage.Transform.LocalRotation = Quaternion.Identity; }
    }

    /// <summary>Inside a level, puts the ball's goal on the screen point of the first ball's waiting place.</summary>
    private void AimAtSlingshot()
    {
        if (Global.currentLevel < 1 || Engine.Find("Bird Wait Position (1)") is not { } wait || Engine.MainCamera is not { } cam) { return; }
        pos = new Vector2(wait.Position.X, wait.Position.Y);
        var v = cam.WorldToViewport(new Vector3(pos, 0));
        viewportPoint = new Vector2(v.X, v.Y);
        if (!Gone(rectTransform)) { rectTransform.AnchorMin = rectTransform.AnchorMax = viewportPoint; }
    }
}
