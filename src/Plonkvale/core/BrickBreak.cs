using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A block that shatters half a second after a brick falls on it; its pieces are cleared between turns.</summary>
public sealed class BrickBreak : GameComponent
{
    public Explodable? _explodable;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag == "Brick" && !Gone(_explodable)) { Invoke(nameof(explodebottle), 0.5f); }
    }

    public void explodebottle() => Shattering.Break(Engine, _explodable, Transform.Position, clearLater: true);
}
