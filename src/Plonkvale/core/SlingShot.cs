using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Turns the player's drag into a throw. While a ball waits, a press (anywhere, or on the ball in
/// the other mode) starts a pull; the ball follows the pointer inside a circle around the fork's
/// middle, the bands and a trajectory preview follow it, and the release throws it.
/// </summary>
public sealed partial class SlingShot : GameComponent
{
    private const float MaxPull = 1.5f;
    private const float MinThrowPull = 0.5f;

    public Transform? leftSlingShootOrigin, rightSlingShootOrigin, leftOrgin2;
    public LineRenderer? slingShootLineRenderer1, slingShootLineRenderer2, slingBeltRenderer, trajectoryLineRenderer;
    public Transform? birdWaitPosition;
    public float throwSpeed;
    public GameObject? _dot;
    public bool anyWhereDragEnabled = true;
    public float _interval = 0.7f;
    public bool oldLine = true;
    public float scaleDecreaseRate = 0.01f;

    public Vector3 slingShootMiddleVector;
    public SlingshotState slingShootState;
    public GameObject? birdToThrow;
    public float timeSinceThrown;
    public Touch firstTouch;
    public bool ribbonPullSoundPlayed;
    public Vector3 startLocation;
    public Vector2 segVelocity;

    private float _radiusBeforePull = GameVariables.BirdColliderRadiusBig;

    /// <summary>Raised once per throw, after the ball's velocity is set.</summary>
    public GameObject[] spots = [];
    public bool created;
    public List<Transform> objs = new();

    private readonly Vector3[] _points = new Vector3[TrajectoryPoints];

    public event Action? birdThrown;

    protected override void OnCreated()
    {
        Global.count = 0;
        Global.birdCount = 0;
        ribbonPullSoundPlayed = false;
        if (!Gone(trajectoryLineRenderer)) { trajectoryLineRenderer.SortingLayer = "Foreground"; }
        slingShootState = SlingshotState.Idle;
        var left = leftSlingShootOrigin?.Position ?? Vector3.Zero;
        var right = rightSlingShootOrigin?.Position ?? Vector3.Zero;
        SetPoint(slingShootLineRenderer1, 0, left);
        SetPoint(slingShootLineRenderer2, 0, right);
        slingShootMiddleVector = new Vector3((left.X + right.X) / 2, (left.Y + right.Y) / 2, 0);
    }

    protected override void OnFrame()
    {
        if (GameObject.Gone(birdToThrow)) { return; }
        switch (slingShootState)
        {
            case SlingshotState.Idle:
                IdleStep();
                break;
            case SlingshotState.UserPulling:
                PullStep();
                break;
        }
    }

    private void IdleStep()
    {
        ResetBird();
        DisplaySlingshootLineRenderers();
        if (!Input.PointerPressed || Engine.MainCamera is not { } camera) { return; }
        var collider = birdToThrow!.GetComponent<CircleCollider>();
        var pointer = camera.ScreenToWorld(Input.PointerPosition);
        if (anyWhereDragEnabled)
        {
            // A press that the UI took (the pause button, say) is not a pull.
            if (Engine.Ui.PointerCapturedByUi) { return; }
            startLocation = pointer;
            Trace("startLocation" + startLocation);
            startLocation.Z = 0;
            if (!Gone(collider)) { collider.Enabled = true; }
        }
        else
        {
            if (Gone(collider)) { return; }
            collider.Enabled = true;
            if (!collider.OverlapPoint(new Vector2(pointer.X, pointer.Y))) { return; }
        }
        if (!Gone(collider))
        {
            _radiusBeforePull = collider.Radius;
            collider.Radius = GameVariables.BirdColliderRadiusZero;
        }
        slingShootState = SlingshotState.UserPulling;
    }

    /// <summary>
    /// A release too close to the middle: the ball snaps back and waits as before the press. Its collider
    /// gets back the radius the press took (with press-on-ball input a radius of 0 could never be pressed
    /// again), the preview goes (a stale arc would stay on screen), and the next pull may play the
    /// stretch sound again.
    /// </summary>
    private void CancelPull()
    {
        if (birdToThrow!.GetComponent<CircleCollider>() is { } collider) { collider.Radius = _radiusBeforePull; }
        if (!Gone(trajectoryLineRenderer)) { trajectoryLineRenderer.Enabled = false; }
        ClearDots();
        ribbonPullSoundPlayed = false;
        ResetBird();
    }

    /// <summary>The ball back on its wait position, and the fragments of everything shattered gone.</summary>
    private void ResetBird()
    {
        if (!Gone(birdWaitPosition)) { birdToThrow!.Position = birdWaitPosition.Position; }
        slingShootState = SlingshotState.Idle;
        DeleteShatteredFragments(Engine);
    }

    internal static void DeleteShatteredFragments(Engine engine)
    {
        foreach (var e in engine.Run().Global.brokenBotList) { e?.DeleteFragments(); }
    }

    private void PullStep()
    {
        SetSlingshotLinerenderersActive(true);
        PlayStretchSound();
        DisplaySlingshootLineRenderers();
        var ball = birdToThrow!.Transform;
        if (!Input.PointerHeld)
        {
            timeSinceThrown = Time.Time;
            var d = Vector3.Distance(slingShootMiddleVector, ball.Position);
            if (d <= MinThrowPull) { CancelPull(); return; }
            SetSlingshotLinerenderersActive(false);
            if (!Gone(trajectoryLineRenderer)) { trajectoryLineRenderer.Enabled = false; }
            slingShootState = SlingshotState.BirdFlying;
            ThrowBird(d);
            return;
        }
        if (Engine.MainCamera is not { } camera) { return; }
        var pointer = camera.ScreenToWorld(Input.PointerPosition);
        var target = anyWhereDragEnabled
            ? (slingShootMiddleVector + (pointer - startLocation)) with { Z = slingShootMiddleVector.Z - startLocation.Z }
            : pointer with { Z = 0 };
        var offset = target - slingShootMiddleVector;
        ball.Position = offset.Length() <= MaxPull ? target : slingShootMiddleVector + MaxPull * Vector3.Normalize(offset);
        DisplayTrajectoryLineRenderer(Vector3.Distance(slingShootMiddleVector, ball.Position));
    }

    /// <summary>The stretch sound plays once per pull, when the finger moves faster than 150 pixels a second.</summary>
    private void PlayStretchSound()
    {
        if (Input.TouchCount == 0) { return; }
        firstTouch = Input.GetTouch(0);
        if (firstTouch.Phase != TouchPhase.Moved || ribbonPullSoundPlayed || !Sounds.On(Engine)) { return; }
        if (firstTouch.DeltaPosition.Length() / firstTouch.DeltaTime <= 150) { return; }
        if (Engine.The<AudioManager>()?.SlingPull is { } pull)
        {
            pull.Pitch = 1.5f;
            pull.Play();
        }
        ribbonPullSoundPlayed = true;
    }
}
