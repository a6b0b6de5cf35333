namespace Plonkvale;

/// <summary>A platform that shuttles between its start and the marker B for ever; the axis is wherever the level puts B.</summary>
public sealed class MoveUpandDown : PingPongMover
{
}
