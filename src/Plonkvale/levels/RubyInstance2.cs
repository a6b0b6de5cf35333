using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The spawner of the <c>Ruby3</c> (every 2 s) and <c>Ruby4</c> (every 4 s) streams.</summary>
public sealed class RubyInstance2 : RubySpawner
{
    public GameObject? Ruby3, Ruby4;

    protected override GameObject? First => Ruby3;
    protected override GameObject? Second => Ruby4;
}
