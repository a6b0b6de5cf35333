/*
 * Runs the main menu scene headlessly and checks its world selection page: star totals, world
 * locks, the rating prompt, back navigation and the ways out to other scenes. A test prepares the
 * store or global state, starts MAINMENU_WORLDSELECTION, then acts through taps, back presses or
 * direct controller calls. Results are read back from panel visibility, stored values, opened
 * links and the list of loaded scenes. xUnit builds a new instance of the class for each test, so
 * the menu host and what it has recorded are not carried from one test to the next.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Menus;

public sealed class WorldSelectionTests
{
    private const string Worlds = "Canvas/WorldPanel/";
    private readonly MenuHost _menu = new();

    private IReadOnlyList<string> Links => _menu.Host.Device.OpenedUrls;

    /// <summary>
    /// Looked up at each use rather than kept, since the controller belongs to the loaded scene.
    /// Call Start first; the store and the global state can be set before it.
    /// </summary>
    private MainMenuController Menu => _menu.Get<MainMenuController>("Canvas/MenuController");

    [Fact]
    public void Every_start_records_three_stars_for_the_shipped_levels()
    {
        // A lower score is stored beforehand to show that starting the menu raises it to three
        // instead of leaving existing entries alone.
        _menu.Store.SetInt("level7", 1);
        _menu.Start("MAINMENU_WORLDSELECTION");
        var s = _menu.Store;
        // At three stars a level, the totals stand for 24, 20 and 12 levels: 24 * 3 = 72, 20 * 3 =
        // 60 and 12 * 3 = 36.
        Assert.Equal(72, Progress.getNatureStars(s));
        Assert.Equal(60, Progress.getDesertStars(s));
        Assert.Equal(36, Progress.getSnowStars(s));
        Assert.Equal(3, s.GetInt("level7"));
        Assert.Equal(3, s.GetInt("INTER_LEVEL79"));
        // These keys lie just outside the filled ranges, so their absence shows that the start
        // does not write past them.
        Assert.False(s.HasKey("INTER_LEVEL80"));
        Assert.False(s.HasKey("level221"));
        Assert.False(s.HasKey("level37"));
        Assert.Equal("72", _menu.TextOf(Worlds + "Forest/Forest Stars"));
        Assert.Equal("60", _menu.TextOf(Worlds + "Desert/Desert Stars/Count"));
        Assert.Equal("36", _menu.TextOf(Worlds + "Snowy/Snowy Stars/Count"));
        // With 72 stars in the first world and 60 in the second, both later worlds are over the
        // forty-star threshold, so the desert lock is off and the snowy count is displayed.
        Assert.False(_menu.Host.Find(Worlds + "Desert/Desert Lock").ActiveSelf);
        Assert.True(_menu.Host.Find(Worlds + "Snowy/Snowy Stars").ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 39 stars keep a world shut and 40 open it. The
    /// stars counted are those of the preceding world, so "D" depends on the first world and "S" on
    /// the desert.
    /// </summary>
    [Theory]
    [InlineData("D", 39, false)]
    [InlineData("D", 40, true)]
    [InlineData("S", 39, false)]
    [InlineData("S", 40, true)]
    public void A_world_opens_at_forty_stars_in_the_world_before(string world, int stars, bool open)
    {
        // The start must come before the scores are changed, because it writes three stars to the
        // shipped levels and would overwrite them.
        _menu.Start("MAINMENU_WORLDSELECTION");
        Menu.showWorldSelection2();
        var second = world == "D" ? 113 : 213;
        // Clearing the upper block of the preceding world leaves its first twelve levels, worth 12
        // * 3 = 36 stars. One level then carries the rest: 39 - 36 = 3 and 40 - 36 = 4, so a
        // single value moves the total across the limit.
        _menu.SetAll("level", second, second + 11, 0);
        _menu.Store.SetInt("level" + second, stars - 36);

        Menu.PlayGame(world);
        _menu.Host.Step();
        // The world code changes even when the world is locked; what the lock holds back is the
        // scene load.
        Assert.Equal(world, _menu.Global.world);
        Assert.Equal(open ? ["LEVEL_SELECT_BEGINNER"] : [], _menu.Loaded);
        if (!open)
        {
            Assert.True(_menu.Shows(Worlds + (world == "D" ? "Desert Locked" : "Snowy Locked")));
            Menu.unlockPoupOkClick();
            // One handler closes the popup of either world, so both are checked whichever was
            // opened.
            Assert.False(_menu.Shows(Worlds + "Desert Locked"));
            Assert.False(_menu.Shows(Worlds + "Snowy Locked"));
        }
    }

    [Fact]
    public void A_world_card_sets_its_code_and_opens_the_beginner_grid_with_that_world()
    {
        _menu.Start("MAINMENU_WORLDSELECTION");
        Menu.showWorldSelection2();
        _menu.Tap(Worlds + "Snowy");
        _menu.Host.Step();
        Assert.Equal(["LEVEL_SELECT_BEGINNER"], _menu.Loaded);
        // The test never sets a world code itself. The grid can show the snowy page only if the
        // tap stored the code before the scene was built.
        Assert.True(_menu.Shows("Canvas/sWorld"));
        Assert.True(_menu.Gone("Canvas/nWorld"));
    }

    [Fact]
    public void The_rate_prompt_comes_back_after_later_until_the_player_rates()
    {
        _menu.Start("MAINMENU_WORLDSELECTION");
        _menu.Tap("Canvas/UIComponents/Worlds");
        // The panel opens after a delay: still hidden at 0.4 seconds, visible by 0.6.
        _menu.Host.StepSeconds(0.4f);
        Assert.False(_menu.Shows("Canvas/WorldPanel"));
        _menu.Host.StepSeconds(0.2f);
        Assert.True(_menu.Shows("Canvas/WorldPanel"));

        _menu.Tap(Worlds + "Back");
        Assert.True(_menu.Shows(Worlds + "Rate Us"));
        // Later leaves for the main page without settling the question, which is why the same Back
        // tap brings the prompt up again below.
        _menu.Tap(Worlds + "Rate Us/Panel/Later");
        Assert.True(_menu.Shows("Canvas/UIComponents"));
        Assert.False(_menu.Shows("Canvas/WorldPanel"));

        Menu.showWorldSelection2();
        _menu.Tap(Worlds + "Back");
        _menu.Tap(Worlds + "Rate Us/Panel/Okay");
        Assert.Equal("Y", _menu.Store.GetString("RATED"));
        Assert.Equal([AdSettings.Default.Links.Rate], Links);
        // Okay stores the answer and opens the link but stays on the world panel, so leaving takes
        // another Back, this time without a prompt.
        Assert.True(_menu.Shows("Canvas/WorldPanel"));
        _menu.Tap(Worlds + "Back");
        Assert.True(_menu.Shows("Canvas/UIComponents"));
        // ActiveSelf reads the prompt's own flag. The world panel around it is hidden by now, so a
        // check that includes the parents would pass even if the prompt had been switched on.
        Assert.False(_menu.Host.Find(Worlds + "Rate Us").ActiveSelf);
    }

    [Fact]
    public void Back_from_the_world_panel_goes_to_the_main_page_and_from_there_asks_to_exit()
    {
        // Set before the start, this flag makes the menu open on the world panel; the start also
        // clears it, so it works for one visit.
        _menu.Global.fromLevelSelection = true;
        _menu.Start("MAINMENU_WORLDSELECTION");
        Assert.True(_menu.Shows("Canvas/WorldPanel"));
        Assert.False(_menu.Global.fromLevelSelection);

        _menu.Host.PressBack();
        Assert.True(_menu.Shows("Canvas/UIComponents"));
        Assert.False(_menu.Shows("Canvas/WorldPanel"));

        _menu.Host.PressBack();
        _menu.Host.Step();
        Assert.True(_menu.Shows("Canvas/ExitPanel"));
        Assert.False(_menu.Shows("Canvas/UIComponents"));
        // Read before No is tapped, so the zero covers the two back presses alone.
        Assert.Equal(0, _menu.Clicks);
        _menu.Tap("Canvas/ExitPanel/Panel/No");
        Assert.True(_menu.Shows("Canvas/UIComponents"));
        Assert.False(_menu.Shows("Canvas/ExitPanel"));
    }

    [Fact]
    public void The_pro_panel_replaces_the_main_page_and_opens_the_pro_store_page()
    {
        _menu.Start("MAINMENU_WORLDSELECTION");
        _menu.Tap("Canvas/UIComponents/Pro");
        Assert.True(_menu.Shows("Canvas/ProPopupPanel"));
        Assert.False(_menu.Shows("Canvas/UIComponents"));
        // The expected text is fetched for the engine's current language, which keeps the test
        // independent of the language it runs in.
        Assert.Equal(Plonkvale.Text.MainMenuControllerTexts.getLevelsUnlockedText(_menu.Engine.Language), _menu.TextOf("Canvas/ProPopupPanel/Panel/Text"));
        _menu.Tap("Canvas/ProPopupPanel/Panel/Buy");
        Assert.Equal([AdSettings.Default.Links.Pro], Links);
        _menu.Tap("Canvas/ProPopupPanel/Panel/Close");
        Assert.True(_menu.Shows("Canvas/UIComponents"));
    }

    [Fact]
    public void The_modes_tile_opens_the_mode_selection_and_its_menu_button_comes_back()
    {
        _menu.Start("MAINMENU_WORLDSELECTION");
        _menu.Tap("Canvas/UIComponents/Modes");
        _menu.Host.Step();
        Assert.Equal(["MainMenuNew"], _menu.Loaded);
        _menu.Tap("Canvas/Home");
        _menu.Host.Step();
        // Loaded keeps growing in request order, so the first scene is still listed ahead of the
        // return to the menu.
        Assert.Equal(["MainMenuNew", "MAINMENU_WORLDSELECTION"], _menu.Loaded);
    }
}
