namespace Plonkvale.Platform;

/// <summary>Something the back end draws in the world: it has a layer, an order within it, and a tint.</summary>
public abstract class Renderer : Component
{
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Position in the drawing order: layer first, then order, then z (nearer the camera on top).</summary>
    public (int Layer, int Order) SortKey => (SortingLayers.IndexOf(SortingLayer), SortingOrder);

    protected override void OnCreated() => Engine.Rendering.Add(this);
    protected override void OnDestroyed() => Engine.Rendering.Remove(this);
}
