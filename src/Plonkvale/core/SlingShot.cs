using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Turns the player's drag into a throw.</summary>
public sealed class SlingShot : Component
{
    public SlingshotState slingShootState;
}
