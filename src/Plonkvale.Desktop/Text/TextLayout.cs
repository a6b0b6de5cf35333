using System.Numerics;

namespace Plonkvale.Desktop.Text;

/// <summary>A laid-out text block: its runs placed in the box, and the width and height the lines take.</summary>
public sealed record TextLayout(PlacedRun[] Runs, Vector2 Extent);
