/*
 * Draws the stretched bands and the flight preview during a pull, and launches the ball on
 * release. Each frame of a pull, PullStep places the ball and passes its distance from the fork's
 * middle to the preview; on release it passes that distance to ThrowBird. Preview and throw both
 * take their speed from LaunchVelocity, so a change there moves the drawn arc and the real flight
 * together.
 */
using System.Collections.Immutable;
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The bands, the trajectory preview and the throw itself.</summary>
public sealed partial class SlingShot
{
    /// <summary>
    /// Sizes both _points and spots, so dot i can take its place from point i.
    /// </summary>
    private const int TrajectoryPoints = 25;

    private static readonly ImmutableArray<Vector3> EffectOffsets = [new(4, 1, 0), new(-2, 2, 0), new(3, -1, 0), new(-1, 3, 0)];

    public void SetSlingshotLinerenderersActive(bool active)
    {
        foreach (var line in new[] { slingShootLineRenderer1, slingShootLineRenderer2, slingBeltRenderer })
        {
            if (!Gone(line)) { line.Enabled = active; }
        }
    }

    /// <summary>Both bands end a little behind the ball, on the line from the rear reference point through it.</summary>
    public void DisplaySlingshootLineRenderers()
    {
        if (GameObject.Gone(birdToThrow) || Gone(leftOrgin2)) { return; }
        var b = birdToThrow!.Position;
        var away = new Vector2(b.X - leftOrgin2.Position.X, b.Y - leftOrgin2.Position.Y);
        // The zero check matters because normalizing a zero vector gives NaN. With the ball 3
        // right of and 4 above the reference point, the bands end (0.15, 0.2) beyond it.
        var end = away == Vector2.Zero ? new Vector2(b.X, b.Y) : new Vector2(b.X, b.Y) + 0.25f * Vector2.Normalize(away);
        var p = new Vector3(end, 0);
        SetPoint(slingShootLineRenderer1, 1, p);
        SetPoint(slingShootLineRenderer2, 1, p);
        SetPoint(slingBeltRenderer, 0, new Vector3(b.X, b.Y, 0));
        SetPoint(slingBeltRenderer, 1, p);
    }

    /// <summary>The launch velocity: from the ball through the middle, growing with the square of the pull.</summary>
    private Vector2 LaunchVelocity(float d)
    {
        var b = birdToThrow!.Position;
        // The difference already has the length of the pull, so multiplying by d squares it: a
        // pull of 1 gives throwSpeed, 1.5 gives 2.25 times that.
        return new Vector2(slingShootMiddleVector.X - b.X, slingShootMiddleVector.Y - b.Y) * throwSpeed * d;
    }

    public void ThrowBird(float d)
    {
        ClearDots();
        Global.birdCount++;
        birdToThrow!.GetComponent<Bird>()?.OnThrow();
        if (birdToThrow.GetComponent<Rigidbody>() is { } body) { body.Velocity = LaunchVelocity(d); }
        birdThrown?.Invoke();
        ribbonPullSoundPlayed = false;
        PlayThrowEffect();
    }

    /// <summary>The throw effect shows at a different place for the second to the fifth ball.</summary>
    private void PlayThrowEffect()
    {
        if (Engine.The<BirdAnimations>() is not { } effect) { return; }
        objs = effect.Transform.SelfAndDescendants().ToList();
        var index = Engine.FindComponent<GameManager>()?.currentBirdIndex ?? 0;
        // Index 1, the second ball, takes the first offset; any other index outside 1 to 4 leaves
        // the effect where it last was.
        if (index is >= 1 and <= 4)
        {
            foreach (var t in objs) { t.LocalPosition = EffectOffsets[index - 1]; }
        }
        effect.PlayAnimations();
    }

    public void DisplayTrajectoryLineRenderer(float d)
    {
        if (GameObject.Gone(birdToThrow)) { return; }
        if (!Gone(trajectoryLineRenderer)) { trajectoryLineRenderer.Enabled = true; }
        var v = LaunchVelocity(d);
        segVelocity = v;
        var b = birdToThrow!.Position;
        var p0 = new Vector2(b.X, b.Y);
        var g = Engine.Physics.Gravity;
        _points[0] = new Vector3(p0, 0);
        for (var i = 1; i < TrajectoryPoints; i++)
        {
            // At a physics step of 0.02 s and an interval of 0.7, points lie 0.014 s apart and the
            // last, i = 24, shows 0.336 s of flight.
            var t = i * Time.FixedDeltaTime * _interval;
            _points[i] = new Vector3(p0 + v * t + 0.5f * g * t * t, 0);
        }
        if (oldLine) { trajectoryLineRenderer?.SetPositions(_points); }
        else { CreateDotsLine(); }
        if (!Gone(trajectoryLineRenderer))
        {
            trajectoryLineRenderer.TextureScale = new Vector2(MathF.Abs(p0.X - _points[^1].X) * 0.25f, 1);
        }
    }

    /// <summary>The dotted preview: made once, dots shrinking along the way, the first one hidden. The template may stay hidden in the scene.</summary>
    public void CreateDotsLine()
    {
        if (Gone(_dot)) { return; }
        if (!created)
        {
            spots = new GameObject[TrajectoryPoints];
            for (var i = 0; i < TrajectoryPoints; i++)
            {
                spots[i] = Engine.Instantiate(_dot);
                spots[i].SetActive(true);
                // At the default rate of 0.01 the sizes run from 0.3 down to 0.06; a rate of
                // 0.0125 would bring the last dot to zero.
                var s = 0.3f - scaleDecreaseRate * i;
                spots[i].Transform.LocalScale = new Vector3(s, s, 1);
            }
            created = true;
            spots[0].SetActive(false);
        }
        for (var i = 0; i < TrajectoryPoints; i++)
        {
            if (!GameObject.Gone(spots[i])) { spots[i].Position = _points[i]; }
        }
    }

    public void ClearDots()
    {
        if (oldLine) { return; }
        foreach (var dot in spots) { Engine.Destroy(dot); }
        spots = [];
        // Must be reset along with spots, or the next preview would index an empty array.
        created = false;
    }

    private static void SetPoint(LineRenderer? line, int index, Vector3 point)
    {
        if (Gone(line)) { return; }
        // Grows the line so that the index exists, and never shortens it.
        if (line.PositionCount <= index) { line.PositionCount = index + 1; }
        line.SetPosition(index, point);
    }
}
