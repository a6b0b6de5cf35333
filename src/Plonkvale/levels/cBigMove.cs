namespace Plonkvale;

/// <summary>A big cloud drifting from its start to B at half a unit per second, whatever its speed says, then starting over.</summary>
#pragma warning disable CS8981 // levels name the component this way
public sealed class cBigMove : LoopMover
{
    protected override float Speed => 0.5f;
}
