using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Keeps its object's shattering component at hand; tapping the object breaks nothing.</summary>
public sealed class ExplodeOnClick : GameComponent
{
    public Explodable? _explodable;

    protected override void OnStart() => _explodable = GetComponent<Explodable>();
}
