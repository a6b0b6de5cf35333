namespace Plonkvale;

/// <summary>The mute flags of the general sound utility (<see cref="Plonkvale.SoundsHandler"/>), kept for the run.</summary>
public sealed class SoundsHandlerShared
{
    public bool ismutemusic;
    public bool ismutesound;
}
