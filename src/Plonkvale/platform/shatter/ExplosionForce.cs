using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>Pushes the fragments (tag "pig") near a point away from it, harder the nearer they are.</summary>
public sealed class ExplosionForce : Component
{
    /// <summary>Impulse given to a fragment at the centre, falling to nothing at <see cref="Radius"/>.</summary>
    public float Force { get; set; } = 1.2f;
    public float Radius { get; set; } = 2.5f;

    /// <summary>Extra upward share of the push, so shards fly up a little rather than along the ground.</summary>
    public float Lift { get; set; } = 0.5f;

    public void DoExplosion(Vector2 position)
    {
        foreach (var rb in Engine.Physics.BodiesWithin(position, Radius))
        {
            if (rb.Tag != "pig" || rb.BodyType != BodyType.Dynamic) { continue; }
            var offset = rb.WorldCenter - position;
            var distance = offset.Length();
            var direction = distance < 1e-4f ? Vector2.UnitY : offset / distance;
            direction = Vector2.Normalize(direction + new Vector2(0, Lift));
            rb.AddImpulse(direction * Force * (1 - distance / Radius));
        }
    }
}
