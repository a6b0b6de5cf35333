using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A level grid button that starts the level numbered <see cref="level"/> (buttons call operations without arguments).</summary>
public sealed class LevelSlotButton : GameComponent
{
    public int level = 1;

    public void Press() => Engine.FindComponent<LevelMenuController>()?.LoadLevel(level);
}
