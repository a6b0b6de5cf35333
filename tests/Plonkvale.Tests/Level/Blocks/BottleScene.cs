namespace Plonkvale.Tests.Level.Blocks;

/// <summary>The bottle tests' level: a result panel, the sound holder and the level's blast; the run-wide state is put back after each test.</summary>
public abstract class BottleScene : IDisposable
{
    private protected BottleScene()
    {
        W = new BlockWorld();
        Panel = new ResultPanel(W.Engine);
        W.Holder();
        W.Blast();
    }

    private protected BlockWorld W { get; }
    private protected ResultPanel Panel { get; }

    public void Dispose()
    {
        W.Dispose();
        GC.SuppressFinalize(this);
    }
}
