using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// Creates and runs tweens. Each tween belongs to the object it animates and ends with it.
/// Game-time tweens stand still while the time scale is 0; unscaled ones do not.
/// </summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _snapshot = new();
    private readonly Random _random = new(1234);

    internal TweenRunner(Engine engine) => _engine = engine;

    public int Count => _tweens.Count;

    public Tween Move(Transform t, Vector3 to, float duration) =>
        Vector(t, duration, () => t.Position, v => t.Position = v, to);

    public Tween MoveLocal(Transform t, Vector3 to, float duration) =>
        Vector(t, duration, () => t.LocalPosition, v => t.LocalPosition = v, to);

    /// <summary>Tweens only the local y coordinate.</summary>
    public Tween MoveLocalY(Transform t, float to, float duration)
    {
        float start = 0, end = 0;
        return Add(t.GameObject, duration,
            from => { var now = t.LocalPosition.Y; (start, end) = from ? (to, now) : (now, to); },
            k => t.LocalPosition = t.LocalPosition with { Y = start + (end - start) * k });
    }

    public Tween Scale(Transform t, Vector3 to, float duration) =>
        Vector(t, duration, () => t.LocalScale, v => t.LocalScale = v, to);

    /// <summary>Turns the local rotation to the given Euler angles (degrees) along the shortest way.</summary>
    public Tween RotateLocal(Transform t, Vector3 toEuler, float duration) =>
        RotateLocal(t, Rotations.FromEuler(toEuler), duration);

    public Tween RotateLocal(Transform t, Quaternion to, float duration)
    {
        Quaternion start = Quaternion.Identity, end = Quaternion.Identity;
        return Add(t.GameObject, duration,
            from => { var now = t.LocalRotation; (start, end) = from ? (to, now) : (now, to); },
            k => t.LocalRotation = Quaternion.Slerp(start, end, k));
    }

    /// <summary>Turns the object so its forward axis ends up pointing at a world point.</summary>
    public Tween LookAt(Transform t, Vector3 worldPoint, float duration)
    {
        Quaternion start = Quaternion.Identity, end = Quaternion.Identity;
        return Add(t.GameObject, duration,
            from =>
            {
                var now = t.Rotation;
                var look = Rotations.LookRotation(worldPoint - t.Position, Vector3.UnitY);
                (start, end) = from ? (look, now) : (now, look);
            },
            k => t.Rotation = Quaternion.Slerp(start, end, k));
    }

    /// <summary>Shakes the local position randomly, fading out, and ends where it started.</summary>
    public Tween ShakePosition(Transform t, float strength, float duration, int vibrato = 10)
    {
        var home = Vector3.Zero;
        var offset = Vector3.Zero;
        var lastStep = -1;
        return Add(t.GameObject, duration, _ => home = t.LocalPosition, k =>
        {
            var step = (int)(k * vibrato);
            if (step != lastStep)
            {
                lastStep = step;
                var a = (float)(_random.NextDouble() * Math.PI * 2);
                offset = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * strength * (1 - k);
            }
            t.LocalPosition = k >= 1 ? home : home + offset;
        }).SetEase(Ease.Linear);
    }

    /// <summary>Pushes the local position along a vector and springs back, ending where it started.</summary>
    public Tween PunchPosition(Transform t, Vector3 punch, float duration, int vibrato = 10) =>
        Punch(t, duration, vibrato, () => t.LocalPosition, v => t.LocalPosition = v, punch);

    /// <summary>Grows the local scale by a vector and springs back.</summary>
    public Tween PunchScale(Transform t, Vector3 punch, float duration, int vibrato = 10) =>
        Punch(t, duration, vibrato, () => t.LocalScale, v => t.LocalScale = v, punch);

    /// <summary>Animates any float; the owner is the object whose destruction ends it (may be null).</summary>
    public Tween Value(GameObject? owner, float from, float to, float duration, Action<float> set) =>
        Add(owner, duration, _ => { }, k => set(from + (to - from) * k));

    /// <summary>Stops every tween of the object.</summary>
    public void KillAll(GameObject owner, bool complete = false)
    {
        foreach (var tw in _tweens.ToArray()) { if (ReferenceEquals(tw.Owner, owner)) { tw.Kill(complete); } }
    }

    internal double Now(bool unscaled) => unscaled ? _engine.Time.UnscaledTimeExact : _engine.Time.TimeExact;

    internal void Update()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var tw in _snapshot)
        {
            if (!tw.IsActive) { continue; }
            if (tw.Owner is not null && GameObject.Gone(tw.Owner)) { tw.Kill(); continue; }
            _engine.Guard(null, (tw, Now(tw.Unscaled)), static s => s.Item1.Update(s.Item2));
        }
        _tweens.RemoveAll(static tw => !tw.IsActive);
    }

    internal void Sweep() => _tweens.RemoveAll(static tw => !tw.IsActive || (tw.Owner is not null && GameObject.Gone(tw.Owner)));

    private Tween Vector(Transform t, float duration, Func<Vector3> get, Action<Vector3> set, Vector3 to)
    {
        Vector3 start = default, end = default;
        return Add(t.GameObject, duration,
            from => { var now = get(); (start, end) = from ? (to, now) : (now, to); },
            k => set(Vector3.Lerp(start, end, k)));
    }

    private Tween Punch(Transform t, float duration, int vibrato, Func<Vector3> get, Action<Vector3> set, Vector3 punch)
    {
        var home = Vector3.Zero;
        return Add(t.GameObject, duration, _ => home = get(), k =>
        {
            var wave = MathF.Sin(k * MathF.PI * vibrato / 2) * (1 - k);
            set(k >= 1 ? home : home + punch * wave);
        }).SetEase(Ease.Linear);
    }

    private Tween Add(GameObject? owner, float duration, Action<bool> capture, Action<float> apply)
    {
        var tw = new Tween(this, owner, duration, capture, apply);
        _tweens.Add(tw);
        return tw;
    }
}
