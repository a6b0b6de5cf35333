using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// A small particle system: particles start at the emitter, fly out within a cone, fall with
/// gravity, fade and shrink over their life. Simulated in game time by the engine; drawn by the back end.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = new();
    private Random _random = new(7);
    private float _carry;

    public Sprite? Sprite { get; set; }
    public bool Emitting { get; set; } = true;
    public bool PlayOnStart { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }
    /// <summary>Particles emitted at once when the emitter starts (with <see cref="PlayOnStart"/>).</summary>
    [Limits(0, 5000)]
    public int Burst { get; set; } = 10;
    public float Lifetime { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 3f;
    /// <summary>Direction of the cone's middle, in degrees (90 is up).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full opening of the cone in degrees (360 in every direction).</summary>
    public float Spread { get; set; } = 360f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; }
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public float GravityScale { get; set; }
    [Limits(0, 5000)]
    public int MaxParticles { get; set; } = 300;
    public int Seed { get; set; } = 7;

    public IReadOnlyList<Particle> Particles => _particles;
    public int ParticleCount => _particles.Count;

    /// <summary>Sends out <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var angle = (Direction + ((float)_random.NextDouble() - 0.5f) * Spread) * MathF.PI / 180f;
            var speed = SpeedMin + (float)_random.NextDouble() * (SpeedMax - SpeedMin);
            _particles.Add(new Particle
            {
                Position = origin,
                Velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * speed,
                Rotation = (float)_random.NextDouble() * 360f,
                Spin = ((float)_random.NextDouble() - 0.5f) * 360f,
            });
        }
    }

    public void Clear() => _particles.Clear();

    protected override void OnStart()
    {
        _random = new Random(Seed);
        if (PlayOnStart) { Emit(Burst); }
    }

    internal void Advance(float dt, Vector2 gravity)
    {
        if (dt <= 0) { return; }
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime) { _particles.RemoveAt(i); continue; }
            p.Velocity += new Vector3(gravity * GravityScale * dt, 0);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        if (Emitting && Rate > 0 && IsActiveAndEnabled)
        {
            _carry += Rate * dt;
            var n = (int)_carry;
            _carry -= n;
            Emit(n);
        }
    }

    /// <summary>Life progress of a particle from 0 (born) to 1 (gone).</summary>
    public float Progress(Particle p) => Lifetime <= 0 ? 1 : Math.Clamp(p.Age / Lifetime, 0, 1);

    public sealed class Particle
    {
        public Vector3 Position { get; set; }
        public Vector3 Velocity { get; set; }
        public float Rotation { get; set; }
        public float Spin { get; set; }
        public float Age { get; set; }
    }
}
