using Plonkvale.Desktop.Text;
using Plonkvale.Platform;
using Vector2 = System.Numerics.Vector2;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Draws the world through the main camera: every active renderer, back to front by sorting
/// layer, then sorting order, then creation order.
/// </summary>
public sealed class WorldPass(QuadBatch batch, TextureCache textures, TextDrawer text)
{
    private readonly List<(int Layer, int Order, int Index, Renderer Renderer)> _visible = new();
    private readonly ShapePainter _shapes = new(batch, textures);

    public void Draw(Engine engine, Vector2 viewSize)
    {
        var view = new ViewTransform(engine.MainCamera, viewSize);
        _visible.Clear();
        var all = engine.Rendering.Renderers;
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.IsActiveAndEnabled) { continue; }
            var (layer, order) = r.SortKey;
            _visible.Add((layer, order, i, r));
        }
        _visible.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        foreach (var item in _visible)
        {
            switch (item.Renderer)
            {
                case SpriteRenderer s: _shapes.Sprite(s, view); break;
                case LineRenderer l: _shapes.Line(l, view); break;
                case TrailRenderer t: _shapes.Trail(t, view); break;
                case ParticleEmitter p: _shapes.Particles(p, view); break;
                case TextMesh m: DrawText(m, view); break;
            }
        }
    }

    private void DrawText(TextMesh mesh, ViewTransform view) => text.Draw(batch, Block(mesh, view));

    /// <summary>A text in the world as the view draws it: at its place, its size in view pixels.</summary>
    public static TextBlock Block(TextMesh mesh, ViewTransform view)
    {
        var scale = mesh.Transform.LossyScale.Y;
        var at = view.ToView(mesh.Transform.Position);
        return new TextBlock(mesh.Text, mesh.Font, mesh.CharacterSize * scale * view.PixelsPerUnit, mesh.Color,
            at, Vector2.Zero, mesh.Anchor, mesh.Bold, mesh.LineSpacing, mesh.RichText);
    }
}
