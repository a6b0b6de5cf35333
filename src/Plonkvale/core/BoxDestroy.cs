using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A box that clears itself away two seconds after it lands on the ground.</summary>
public sealed class BoxDestroy : GameComponent
{
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag == "ground") { Invoke(nameof(destritBox), 2f); }
    }

    public void destritBox() => Engine.Destroy(GameObject);
}
