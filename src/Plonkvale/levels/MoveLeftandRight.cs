namespace Plonkvale;

/// <summary>A plank or platform that shuttles between its start and the marker B for ever.</summary>
public sealed class MoveLeftandRight : PingPongMover
{
}
