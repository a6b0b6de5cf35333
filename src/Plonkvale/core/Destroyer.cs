using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A kill zone: balls, bottles and bricks that fall into it are removed; fragments and the rest pass.</summary>
public sealed class Destroyer : GameComponent
{
    protected override void OnTriggerEnter(Contact contact)
    {
        if (contact.OtherTag is "Bird" or "Pig" or "Brick") { Engine.Destroy(contact.Other); }
    }
}
