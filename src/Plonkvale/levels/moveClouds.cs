namespace Plonkvale;

/// <summary>A cloud that drifts from its start to the marker B at <see cref="PathMover.speed"/>, then starts over.</summary>
#pragma warning disable CS8981 // levels name the component this way
public sealed class moveClouds : LoopMover
{
}
