using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// A page of a world's level grid beyond the beginner grid's forty slots (the forest's 113 to
/// 124, the desert's 13 to 24 and 213 to 224, the snowy world's 25 to 36). Every slot of the page
/// is open, as the world selection opens these levels; each shows the stars recorded under
/// "level" + n (none for a record outside 1 to 3), and a slot whose level is not made yet stays
/// locked, so a press never loads a scene that does not exist.
/// </summary>
public sealed class WorldPageSlots : GameComponent
{
    protected override void OnStart()
    {
        var store = Engine.Services.Store;
        foreach (var button in GameObject.GetComponentsInChildren<LevelSlotButton>(includeInactive: true))
        {
            var slot = button.Transform.Parent!;
            var key = Progress.StarKey("N", button.level);
            var stars = store.HasKey(key) ? store.GetInt(key) : 0;
            var made = Engine.SceneExists(Worlds.SceneName("N", button.level));
            for (var s = 0; s <= 3; s++) { Shown.Set(slot.Find("Stars" + s)?.GameObject, made && s == (stars is >= 1 and <= 3 ? stars : 0)); }
            Shown.Set(slot.Find("Lock")?.GameObject, !made);
        }
    }
}
