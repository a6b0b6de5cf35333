using System.Numerics;
using Plonkvale.Platform.Typography;

namespace Plonkvale.Desktop.Text;

/// <summary>A piece of laid-out text in one style, at its offset from the top-left of its box.</summary>
public sealed record PlacedRun(string Text, TextColor? Color, bool Bold, Vector2 Offset);
