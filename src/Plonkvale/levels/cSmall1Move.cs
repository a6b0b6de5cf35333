namespace Plonkvale;

/// <summary>A small cloud drifting from its start to B at 0.2 units per second, whatever its speed says, then starting over.</summary>
#pragma warning disable CS8981 // levels name the component this way
public sealed class cSmall1Move : LoopMover
{
    protected override float Speed => 0.2f;
}
