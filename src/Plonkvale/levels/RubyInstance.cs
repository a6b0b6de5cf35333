using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The spawner of the <c>Ruby1</c> (every 2 s) and <c>Ruby2</c> (every 4 s) streams.</summary>
public sealed class RubyInstance : RubySpawner
{
    public GameObject? Ruby1, Ruby2;

    protected override GameObject? First => Ruby1;
    protected override GameObject? Second => Ruby2;
}
