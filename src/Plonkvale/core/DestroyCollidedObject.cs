using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>An obstacle that switches off a ball touching it; the ball stays in the scene, inactive.</summary>
public sealed class DestroyCollidedObject : GameComponent
{
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag == "Bird") { contact.Other.SetActive(false); }
    }
}
