using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The burst of particles a throw sets off; one group per scene at most.</summary>
public sealed class BirdAnimations : GameComponent
{
    private List<ParticleEmitter> _emitters = new();

    protected override void OnStart()
    {
        Engine.SetThe(this);
        _emitters = GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
    }

    public void PlayAnimations()
    {
        foreach (var emitter in _emitters)
        {
            emitter.Emitting = true;
            emitter.Emit(1);
        }
    }
}
