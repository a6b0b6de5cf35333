namespace Plonkvale.Tests.Level.Blocks;

/// <summary>A test's own level, weightless unless asked (bodies fly straight); the run-wide state is put back after each test.</summary>
public abstract class BlockScene : IDisposable
{
    private protected BlockScene(bool gravity = false) => W = new BlockWorld(gravity);

    private protected BlockWorld W { get; }

    public void Dispose()
    {
        W.Dispose();
        GC.SuppressFinalize(this);
    }
}
