using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The burst of particles a throw sets off; one group per scene at most.</summary>
public sealed class BirdAnimations : Component
{
    private static BirdAnimations? _instance;

    private List<ParticleEmitter> _emitters = new();

    /// <summary>The group of the running scene, or null when it has none.</summary>
    public static BirdAnimations? Instance => Gone(_instance) ? null : _instance;

    protected override void OnStart()
    {
        _instance = this;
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
