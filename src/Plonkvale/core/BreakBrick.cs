using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A block that shatters half a second after the ball hits it; its pieces stay in the level.</summary>
public sealed class BreakBrick : GameComponent
{
    public Explodable? _explodable;

    protected override void OnStart() => _explodable = GetComponent<Explodable>();

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag == "Bird" && !Gone(_explodable)) { Invoke(nameof(explodebottle), 0.5f); }
    }

    public void explodebottle() => Shattering.Break(Engine, _explodable, Transform.Position, clearLater: false);
}
