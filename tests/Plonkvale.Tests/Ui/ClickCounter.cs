using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

/// <summary>A component with operations that buttons are bound to.</summary>
public sealed class ClickCounter : Component
{
    public int Hits { get; private set; }
    public List<string> Calls { get; } = new();

    public void Hit()
    {
        Hits++;
        Calls.Add(Name);
    }
}
