using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plonkvale.Platform;

/// <summary>
/// A 2D rigid body. Its colliders are the colliders on its own object. Settings may be changed
/// at any time, also inside contact callbacks (the world is never locked when game code runs).
/// Angular velocity is in degrees per second.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyType _type = BodyType.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private bool _bullet;
    private bool _fixedRotation;
    private float _linearDamping;
    private float _angularDamping;

    internal Body? Body { get; set; }

    public BodyType BodyType
    {
        get => _type;
        set { _type = value; if (Body is not null) { Body.BodyType = PhysicsWorld.ToAether(value); Body.Awake = true; } }
    }

    public bool IsKinematic
    {
        get => _type == BodyType.Kinematic;
        set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    public Vector2 Velocity
    {
        get => Body is null ? _velocity : new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set
        {
            _velocity = value;
            Engine.Physics.UserVelocitySet(this, value);
            if (Body is not null) { Body.LinearVelocity = new AVec(value.X, value.Y); if (value != Vector2.Zero) { Body.Awake = true; } }
        }
    }

    /// <summary>Spin in degrees per second (positive turns counter-clockwise).</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * 180f / MathF.PI;
        set { _angularVelocity = value; if (Body is not null) { Body.AngularVelocity = value * MathF.PI / 180f; Body.Awake = true; } }
    }

    /// <summary>How strongly gravity pulls this body (0 floats, 1 normal).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (_gravityScale == value) { return; }
            _gravityScale = value;
            if (Body is not null) { Body.IgnoreGravity = value != 1f; Body.Awake = true; }
        }
    }

    /// <summary>Continuous collision against moving bodies too, so a fast small body never passes through a thin plank.</summary>
    public bool Continuous
    {
        get => _bullet;
        set { _bullet = value; if (Body is not null) { Body.IsBullet = value; } }
    }

    public bool FixedRotation
    {
        get => _fixedRotation;
        set { _fixedRotation = value; if (Body is not null) { Body.FixedRotation = value; } }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = value; if (Body is not null) { Body.LinearDamping = value; } }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = value; if (Body is not null) { Body.AngularDamping = value; } }
    }

    public float Mass => Body?.Mass ?? 0f;

    public bool IsAwake => Body?.Awake ?? false;

    public Vector2 Position => Body is null ? new Vector2(Transform.Position.X, Transform.Position.Y) : new Vector2(Body.Position.X, Body.Position.Y);

    /// <summary>The centre of mass in world space.</summary>
    public Vector2 WorldCenter => Body is null ? Position : new Vector2(Body.WorldCenter.X, Body.WorldCenter.Y);

    public void Sleep() { if (Body is not null) { Body.Awake = false; } }

    public void WakeUp() { if (Body is not null) { Body.Awake = true; } }

    /// <summary>Adds an instantaneous change of momentum at a world point (or the centre of mass).</summary>
    public void AddImpulse(Vector2 impulse, Vector2? worldPoint = null)
    {
        if (Body is null || _type != BodyType.Dynamic) { return; }
        var at = worldPoint ?? new Vector2(Body.WorldCenter.X, Body.WorldCenter.Y);
        Body.ApplyLinearImpulse(new AVec(impulse.X, impulse.Y), new AVec(at.X, at.Y));
    }

    /// <summary>Adds a force for the next physics step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is null || _type != BodyType.Dynamic) { return; }
        Body.ApplyForce(new AVec(force.X, force.Y));
    }

    internal void ApplySettings(Body body)
    {
        body.BodyType = PhysicsWorld.ToAether(_type);
        body.IgnoreGravity = _gravityScale != 1f;
        body.IsBullet = _bullet;
        body.FixedRotation = _fixedRotation;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.LinearVelocity = new AVec(_velocity.X, _velocity.Y);
        body.AngularVelocity = _angularVelocity * MathF.PI / 180f;
    }

    protected override void OnCreated() => Engine.Physics.EnsureBody(GameObject);
}
