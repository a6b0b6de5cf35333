using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The slots of the grid: slot k is the lock "lock" + k and the star images "level" + k +
/// "_0star" to "_3star", each with the suffix of its family ("_Inter", "_Balloon" or none).
/// </summary>
public sealed partial class LevelMenuController
{
    /// <summary>
    /// A slot whose key exists shows its best stars and opens the slot after it. Nothing is ever
    /// locked here: the scene starts with only the first slot open.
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
                MenuScenes.Show(SlotObject("lock" + (slot + 1) + grid.SlotSuffix), false);
                MenuScenes.Show(StarImage(slot + 1, 0, grid.SlotSuffix), true);
            }
            MenuScenes.Show(StarImage(slot, 0, grid.SlotSuffix), false);
            var stars = store.GetInt(key);
            MenuScenes.Show(StarImage(slot, stars is >= 1 and <= 3 ? stars : 0, grid.SlotSuffix), true);
        }
    }

    private GameObject? StarImage(int slot, int stars, string suffix) => SlotObject("level" + slot + "_" + stars + "star" + suffix);

    private GameObject? SlotObject(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Loads "LEVEL" + n unless the lock of slot n shows; a locked (or missing) slot only clicks.</summary>
    private void PlayNumbered(int n)
    {
        Sounds.Click(Engine);
        var lockImage = SlotObject("lock" + n);
        if (GameObject.Gone(lockImage) || lockImage!.ActiveSelf) { return; }
        SceneLoader.Load(Engine, Worlds.Beginner.SceneOf(n));
    }
}
