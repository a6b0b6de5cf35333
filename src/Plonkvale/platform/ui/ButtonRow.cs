using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// Keeps the shown children of its object side by side, centred and <see cref="spacing"/> apart,
/// so a row of buttons with one of them hidden closes up instead of leaving a gap at one end.
/// </summary>
public sealed class ButtonRow : Component
{
    public float spacing = 250;

    protected override void OnStart() => Arrange();

    protected override void OnFrame() => Arrange();

    private void Arrange()
    {
        var children = Transform.Children;
        var shown = 0;
        foreach (var child in children) { if (child.GameObject.ActiveSelf) { shown++; } }
        var x = -(shown - 1) * spacing / 2;
        foreach (var child in children)
        {
            if (!child.GameObject.ActiveSelf) { continue; }
            var p = child.LocalPosition;
            if (p.X != x) { child.LocalPosition = new Vector3(x, p.Y, p.Z); }
            x += spacing;
        }
    }
}
