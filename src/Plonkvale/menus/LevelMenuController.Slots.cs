using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The slots of the grid: slot k is the lock "lock" + k and the star images "level" + k +
/// "_0star" to "_3star", each with the suffix of its family ("_Inter", "_Balloon" or none).
/// </summary>
public sealed partial class LevelMenuController
{
    /// <summary>Which star keys a grid reads (prefix, first level, count) and the family and first slot that show them.</summary>
    private readonly record struct Grid(string KeyPrefix, int FirstLevel, int Count, string Suffix, int FirstSlot);

    private static Grid? GridOf(string world) => world switch
    {
        "L" => new Grid("level", 101, 20, "", 1),
        "N" => new Grid("level", 1, 40, "", 1),
        "I" => new Grid("INTER_LEVEL", 1, 70, "_Inter", 1),
        "E" => new Grid("level", 61, 30, "", 61),
        "T" => new Grid("BALLOON_LEVEL", 1, 50, "_Balloon", 1),
        _ => null,
    };

    /// <summary>
    /// A slot whose key exists shows its best stars and opens the slot after it; the scene starts with
    /// only the first slot open. The one lock set here is on a slot whose level is not made yet.
    /// </summary>
    private void BuildSlots()
    {
        if (GridOf(Global.world) is not { } grid) { return; }
        var store = Engine.Services.Store;
        for (var i = 0; i < grid.Count; i++)
        {
            var key = grid.KeyPrefix + (grid.FirstLevel + i);
            if (!store.HasKey(key)) { continue; }
            var slot = grid.FirstSlot + i;
            if (i < grid.Count - 1)
            {
                MenuScenes.Show(SlotObject("lock" + (slot + 1) + grid.Suffix), false);
                MenuScenes.Show(StarImage(slot + 1, 0, grid.Suffix), true);
            }
            MenuScenes.Show(StarImage(slot, 0, grid.Suffix), false);
            var stars = store.GetInt(key);
            MenuScenes.Show(StarImage(slot, stars is >= 1 and <= 3 ? stars : 0, grid.Suffix), true);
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
        if (GameObject.Gone(lockImage) || lockImage!.ActiveSelf) { NotMadeYet("LEVEL" + n); return; }
        SceneLoader.Load(Engine, "LEVEL" + n);
    }

    /// <summary>
    /// A slot whose level scene does not exist yet stays locked whatever the store says, so a press
    /// neither starts the loader for nothing nor leaves the player on a spinning ball.
    /// </summary>
    private void LockSlotsNotMadeYet(Grid grid)
    {
        for (var i = 0; i < grid.Count; i++)
        {
            if (Engine.SceneExists(WorldCodes.SceneName(Global.world, grid.FirstLevel + i))) { continue; }
            var slot = grid.FirstSlot + i;
            MenuScenes.Show(SlotObject("lock" + slot + grid.Suffix), true);
            for (var stars = 0; stars <= 3; stars++) { MenuScenes.Show(StarImage(slot, stars, grid.Suffix), false); }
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
