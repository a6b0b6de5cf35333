using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Keeps the first object that carries it alive across scene loads; later copies remove themselves.</summary>
public sealed class BGSoundScript : Component
{
    public static BGSoundScript? instance;

    protected override void OnCreated()
    {
        if (!Gone(instance) && !ReferenceEquals(instance, this))
        {
            Engine.Destroy(GameObject);
            return;
        }
        instance = this;
        Engine.DontDestroyOnLoad(GameObject);
    }
}
