using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The slots of the grid: slot k is the lock "lock" + k and the star images "level" + k +
/// "_0star" to "_3star", each with the suffix of its family ("_Inter", "_Balloon" or none).
/// </summary>
public sealed partial class LevelMenuController
{
    /// <summary>
    /// A slot whose key exists shows its best stars and opens the slot after it; the scene starts with
    /// only the first slot open. The one lock set here is on a slot whose level is not made yet.
    /// </summary>
    private void BuildSlots()
    {
        if (Worlds.Modes.FirstOrDefault(m => m.Code == Global.world) is not { } grid) { return; }
        var store = Engine.Services.Store;
        var count = grid.Levels.Count;
        for (var i = 0; i < count; i++)
        {
            var key = grid.StarKeyOf(grid.Levels.First + i);
            if (!store.HasKey(key)) { continue; }
            var slot = grid.FirstSlot + i;
            if (i < count - 1)
            {
                Shown.Set(SlotObject("lock" + (slot + 1) + grid.SlotSuffix), false);
                Shown.Set(StarImage(slot + 1, 0, grid.SlotSuffix), true);
            }
            Shown.Set(StarImage(slot, 0, grid.SlotSuffix), false);
            var stars = store.GetInt(key);
            Shown.Set(StarImage(slot, stars is >= 1 and <= 3 ? stars : 0, grid.SlotSuffix), true);
        }
        LockSlotsNotMadeYet(grid);
    }

    private GameObject? StarImage(int slot, int stars, string suffix) => SlotObject("level" + slot + "_" + stars + "star" + suffix);

    private GameObject? SlotObject(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Loads "LEVEL" + n unless the lock of slot n shows; a locked (or missing) slot only clicks.</summary>
    private void PlayNumbered(int n)
    {
        Sounds.Click(Engine);
        var lockImage = SlotObject("lock" + n);
        if (GameObject.Gone(lockImage) || lockImage!.ActiveSelf) { NotMadeYet(Worlds.Beginner.SceneOf(n)); return; }
        SceneLoader.Load(Engine, Worlds.Beginner.SceneOf(n));
    }

    /// <summary>
    /// A slot whose level scene does not exist yet stays locked whatever the store says, so a press
    /// neither starts the loader for nothing nor leaves the player on a spinning ball.
    /// </summary>
    private void LockSlotsNotMadeYet(WorldRow grid)
    {
        for (var i = 0; i < grid.Levels.Count; i++)
        {
            if (Engine.SceneExists(grid.SceneOf(grid.Levels.First + i))) { continue; }
            var slot = grid.FirstSlot + i;
            Shown.Set(SlotObject("lock" + slot + grid.SlotSuffix), true);
            for (var stars = 0; stars <= 3; stars++) { Shown.Set(StarImage(slot, stars, grid.SlotSuffix), false); }
        }
    }

    /// <summary>True, with one line in the log, when the level scene asked for is not made yet.</summary>
    private bool NotMadeYet(string scene)
    {
        if (Engine.SceneExists(scene)) { return false; }
        Engine.Log.LogInformation("{Scene} is not made yet; its slot stays locked.", scene);
        return true;
    }
}
