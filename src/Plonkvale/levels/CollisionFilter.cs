using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Tells the physics to ignore every contact between two objects' colliders for the rest of the scene.</summary>
internal static class CollisionFilter
{
    public static void Ignore(Engine engine, GameObject? a, GameObject? b)
    {
        if (GameObject.Gone(a) || GameObject.Gone(b)) { return; }
        foreach (var ca in a!.GetComponents<Collider>())
        {
            foreach (var cb in b!.GetComponents<Collider>()) { engine.Physics.IgnoreCollision(ca, cb); }
        }
    }
}
