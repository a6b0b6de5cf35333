using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale.Tests.Menus;

/// <summary>
/// The world pages of the beginner grid scene: the forest's third page (113 to 124), the desert's
/// two pages (13 to 24, 213 to 224) and the snowy world's page (25 to 36); and every slot of the
/// grid, numbered or not, leads to a level scene that exists or shows its lock.
/// </summary>
public sealed class WorldPageTests
{
    public static TheoryData<string, string, int[]> Pages() => new()
    {
        { "N", "Canvas/nWorld/Grid/Pages/Page 3", Enumerable.Range(113, 12).ToArray() },
        { "D", "Canvas/dWorld/Grid/Pages/Page 1", Enumerable.Range(13, 12).ToArray() },
        { "D", "Canvas/dWorld/Grid/Pages/Page 2", Enumerable.Range(213, 12).ToArray() },
        { "S", "Canvas/sWorld/Grid/Pages/Page 1", Enumerable.Range(25, 12).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_world_page_lists_its_levels_with_their_recorded_stars_and_its_buttons_load_them(string world, string page, int[] levels)
    {
        var menu = new MenuHost();
        menu.Store.SetInt("level" + levels[1], 2);
        menu.Store.SetInt("level" + levels[2], 9);
        menu.Global.world = world;
        menu.Start("LEVEL_SELECT_BEGINNER");

        var buttons = menu.Host.Find(page).GetComponentsInChildren<LevelSlotButton>(includeInactive: true);
        Assert.Equal(levels, buttons.Select(b => b.level));
        Assert.True(menu.Shows($"{page}/Level {levels[0]}/Stars0"));
        Assert.True(menu.Shows($"{page}/Level {levels[1]}/Stars2"));
        Assert.False(menu.Shows($"{page}/Level {levels[1]}/Stars0"));
        Assert.True(menu.Shows($"{page}/Level {levels[2]}/Stars0"));   // a record outside 1 to 3
        Assert.False(menu.Shows($"{page}/Level {levels[0]}/Lock"));

        buttons[^1].Press();
        menu.Host.Step();
        Assert.Equal("LEVEL" + levels[^1], menu.Loaded[^1]);
    }

    /// <summary>The desert's 20 and the snowy world's 30 are bonus levels: a plain number hid that they play for rubies.</summary>
    [Theory]
    [InlineData("D", "Canvas/dWorld/Grid/Pages/Page 1/Level 20/", 20)]
    [InlineData("S", "Canvas/sWorld/Grid/Pages/Page 1/Level 30/", 30)]
    public void A_bonus_level_on_a_world_page_wears_the_ruby_and_its_best_count_in_the_player_s_language(string world, string slot, int level)
    {
        var menu = new MenuHost(Platform.Language.SystemLanguage.Japanese);
        menu.Store.SetInt("Bonus" + level, 17);
        menu.Global.world = world;
        menu.Start("LEVEL_SELECT_BEGINNER");

        Assert.True(menu.Shows(slot + "Button/Bonus"));
        Assert.False(menu.Shows(slot + "Button/Number"));
        Assert.Equal(LevelMenuControllerTexts.getBonusTitleText(menu.Engine.Language), menu.TextOf(slot + "Button/Bonus/Bonus Title"));
        Assert.Equal(LevelMenuControllerTexts.getRubiesCollectedText(menu.Engine.Language), menu.TextOf(slot + "Rubies Badge/Rubies Label"));
        Assert.Equal("17", menu.TextOf(slot + "Rubies Badge/Rubies Collected Text " + level));
    }

    [Fact]
    public void A_world_slot_whose_level_is_not_made_yet_stays_locked_and_loads_nothing()
    {
        var menu = new MenuHost(null, "LEVEL215");
        menu.Store.SetInt("level215", 3);
        menu.Global.world = "D";
        menu.Start("LEVEL_SELECT_BEGINNER");
        const string slot = "Canvas/dWorld/Grid/Pages/Page 2/Level 215";

        Assert.True(menu.Shows(slot + "/Lock"));
        Assert.All(Enumerable.Range(0, 4), s => Assert.False(menu.Shows($"{slot}/Stars{s}")));
        menu.Get<LevelSlotButton>(slot + "/Button").Press();
        menu.Host.Step();
        Assert.Empty(menu.Loaded);
    }

    [Theory]
    [InlineData("N")]
    [InlineData("D")]
    [InlineData("S")]
    public void Every_open_slot_of_the_grid_scene_names_a_level_scene_that_exists(string world)
    {
        var menu = new MenuHost();
        menu.SetAll("level", 1, 40, 3);
        menu.Global.world = world;
        menu.Start("LEVEL_SELECT_BEGINNER");

        var panel = world switch { "N" => "Canvas/nWorld", "D" => "Canvas/dWorld", _ => "Canvas/sWorld" };
        // the world pages' slots (their buttons carry the level) ...
        var slots = menu.Host.Find(panel).GetComponentsInChildren<WorldPageSlots>(includeInactive: true)
            .SelectMany(p => p.GameObject.GetComponentsInChildren<LevelSlotButton>(includeInactive: true))
            .Select(b => (Scene: "LEVEL" + b.level, Lock: b.Transform.Parent!.Find("Lock")!.GameObject)).ToList();
        if (world == "N")
        {
            // ... and the numbered slots 1 to 40, whose locks are named by their number
            slots.AddRange(Enumerable.Range(1, 40).Select(n => ("LEVEL" + n, menu.Named("lock" + n))));
        }
        Assert.NotEmpty(slots);
        Assert.All(slots, s => Assert.True(s.Lock.ActiveSelf || menu.Engine.SceneExists(s.Scene), $"{s.Scene}'s slot is open but the scene does not exist"));
    }
}
