using System.Collections;
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// One ball. While it waits it is a kinematic body with a large touch radius that keeps its place
/// on the screen when the player zooms; the throw makes it a dynamic body with its flight radius and
/// a trail. Once at rest it goes 2 s later, taking every fragment on the screen with it; a ball that
/// keeps moving goes 7 s after it started moving.
/// </summary>
public sealed partial class Bird : GameComponent
{
    public BirdState birdState;
    public TrailRenderer? lineRenderer;
    public Rigidbody? myBody;
    public CircleCollider? myCollider;
    public AudioSource? audioSource;
    public float orthoCurr;
    public Vector3 posOrg;
    public int ballCollsionCount;
    public int groundCollisionCount;

    protected override void OnCreated() => SetUp();

    private void SetUp()
    {
        lineRenderer = GetComponent<TrailRenderer>();
        myBody = GetComponent<Rigidbody>();
        myCollider = GetComponent<CircleCollider>();
        audioSource = GetComponent<AudioSource>();
        if (!Gone(lineRenderer))
        {
            lineRenderer.Enabled = false;
            lineRenderer.SortingLayer = "Foreground";
        }
        if (!Gone(myBody)) { myBody.BodyType = BodyType.Kinematic; }
        if (!Gone(myCollider)) { myCollider.Radius = GameVariables.BirdColliderRadiusBig; }
        birdState = BirdState.BeforeThrown;
    }

    protected override void OnStart() => AnchorToScreen();

    private void AnchorToScreen()
    {
        if (Engine.MainCamera is not { } camera) { return; }
        orthoCurr = camera.OrthographicSize;
        posOrg = camera.WorldToViewport(Transform.Position);
    }

    protected override void OnFrame()
    {
        if (Engine.MainCamera is { } camera && camera.OrthographicSize != orthoCurr)
        {
            orthoCurr = camera.OrthographicSize;
            if (birdState == BirdState.BeforeThrown) { Transform.Position = camera.ViewportToWorld(posOrg); }
        }
        if (AtRest()) { StartSequence(DestroyAfterDelay()); }
    }

    protected override void OnPhysicsStep()
    {
        if (birdState != BirdState.Thrown) { return; }
        if (AtRest()) { StartSequence(DestroyAfterDelay()); }
        else { Invoke(nameof(destroyball), 7); }
    }

    private bool AtRest() =>
        birdState == BirdState.Thrown && (myBody?.Velocity.LengthSquared() ?? 0) <= GameVariables.MinVelocity;

    public IEnumerator DestroyAfterDelay()
    {
        yield return Wait.Seconds(2);
        SlingShot.DeleteShatteredFragments(Engine);
        Engine.Destroy(GameObject);
    }

    /// <summary>The ball's time is up: it goes if it still shows, and is put back as it was before the throw.</summary>
    public void destroyball()
    {
        if (Shown.Showing(GameObject)) { Engine.Destroy(GameObject); }
        SetUp();
        if (!Gone(myBody))
        {
            myBody.Velocity = Vector2.Zero;
            myBody.AngularVelocity = 0;
            myBody.Sleep();
        }
        AnchorToScreen();
    }

    public void OnThrow()
    {
        if (Sounds.On(Engine)) { audioSource?.Play(); }
        if (!Gone(lineRenderer)) { lineRenderer.Enabled = true; }
        if (!Gone(myBody)) { myBody.BodyType = BodyType.Dynamic; }
        if (!Gone(myCollider)) { myCollider.Radius = GameVariables.BirdColliderRadiusNormal; }
        birdState = BirdState.Thrown;
    }
}
