using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Keeps the first object that carries it alive across scene loads; later copies remove themselves.</summary>
public sealed class BGSoundScript : GameComponent
{
    protected override void OnCreated()
    {
        if (Engine.The<BGSoundScript>() is { } live && !ReferenceEquals(live, this))
        {
            Engine.Destroy(GameObject);
            return;
        }
        Engine.SetThe(this);
        Engine.DontDestroyOnLoad(GameObject);
    }
}
