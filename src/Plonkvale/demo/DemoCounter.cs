using Plonkvale.Platform;

namespace Plonkvale.Demo;

/// <summary>Counts every entry into its object's trigger (only of objects with <see cref="CountedTag"/>, when set). Used by the demo scene.</summary>
public sealed class DemoCounter : Component
{
    public string CountedTag { get; set; } = "";

    public int Count { get; private set; }

    protected override void OnTriggerEnter(Contact contact)
    {
        if (CountedTag.Length > 0 && contact.OtherTag != CountedTag) { return; }
        Count++;
        Trace($"{Name}: {contact.Other.Name} entered ({Count})");
    }
}
