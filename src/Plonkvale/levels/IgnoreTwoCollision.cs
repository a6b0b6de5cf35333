using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Lets two objects pass through each other.</summary>
public sealed class IgnoreTwoCollision : GameComponent
{
    public GameObject? Obj1, Obj2;

    protected override void OnStart() => CollisionFilter.Ignore(Engine, Obj1, Obj2);
}
