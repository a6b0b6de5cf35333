using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Blocks;

/// <summary>Counts the times its object begins touching the ground, so a test knows a bounce happened.</summary>
internal sealed class GroundTouches : Component
{
    public int Count;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag == "ground") { Count++; }
    }
}
