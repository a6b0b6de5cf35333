namespace Plonkvale.Tests.Level.Blocks;

/// <summary>A test's own level (with or without gravity); the run-wide state is put back after each test.</summary>
public abstract class BlockScene : IDisposable
{
    private protected BlockScene(bool gravity = true) => W = new BlockWorld(gravity);

    private protected BlockWorld W { get; }

    public void Dispose()
    {
        W.Dispose();
        GC.SuppressFinalize(this);
    }
}
