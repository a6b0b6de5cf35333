using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>How a bottle or block breaks: its shattering component cuts it up and the level's blast pushes the pieces apart.</summary>
internal static class Shattering
{
    /// <summary>
    /// Shatters through <paramref name="explodable"/>, blows at <paramref name="at"/> (taken before
    /// the object goes) and, when the pieces are to be cleared between turns, lists the component.
    /// </summary>
    public static void Break(Engine engine, Explodable? explodable, Vector3 at, bool clearLater)
    {
        if (Component.Gone(explodable)) { return; }
        explodable!.Explode();
        engine.FindComponent<ExplosionForce>()?.DoExplosion(new Vector2(at.X, at.Y));
        if (clearLater) { engine.Run().Global.brokenBotList.Add(explodable); }
    }
}
