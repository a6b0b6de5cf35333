namespace Plonkvale.Platform;

/// <summary>
/// Everything the back end draws in the world, kept in one list in creation order. The engine
/// advances trails and particles once a frame; the back end reads the list to draw it.
/// </summary>
public sealed class Rendering
{
    private readonly List<Renderer> _renderers = new();
    private readonly Engine _engine;

    internal Rendering(Engine engine) => _engine = engine;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    internal void Add(Renderer r) => _renderers.Add(r);
    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void UpdateEffects()
    {
        var dt = _engine.Time.DeltaTime;
        var gravity = _engine.Physics.Gravity;
        foreach (var r in _renderers)
        {
            switch (r)
            {
                case TrailRenderer trail: trail.Advance(); break;
                case ParticleEmitter emitter when emitter.GameObject.ActiveInHierarchy: emitter.Advance(dt, gravity); break;
            }
        }
    }
}
