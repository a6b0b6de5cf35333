namespace Plonkvale.Tests.Level.Blocks;

/// <summary>The bottle tests' level: a result panel, the sound holder and the level's blast.</summary>
public abstract class BottleScene : BlockScene
{
    private protected BottleScene()
        : base(gravity: true)
    {
        Panel = new ResultPanel(W.Engine);
        W.Holder();
        W.Blast();
    }

    private protected ResultPanel Panel { get; }
}
