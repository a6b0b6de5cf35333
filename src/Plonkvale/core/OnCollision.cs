using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A carrier that takes the first brick touching it along with it, where the brick is in the world.</summary>
public sealed class OnCollision : GameComponent
{
    public bool collisionOver = true;

    protected override void OnContactBegin(Contact contact)
    {
        Trace("COLLISION CO");
        if (contact.OtherTag != "Brick" || !collisionOver) { return; }
        Trace("COLLISION CO");
        contact.Other.Transform.SetParent(Transform, keepWorldPose: true);
        collisionOver = false;
    }
}
