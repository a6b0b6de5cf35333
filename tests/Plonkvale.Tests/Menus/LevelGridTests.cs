/*
 * Drives the level selection scenes through a MenuHost and checks what the player would see:
 * stars, locks, pages, captions and the scene a press asks for. Most tests write star records to
 * the store and pick a world first, then run the scene's first frame, because the grid is judged
 * by the state that frame leaves. After that they read objects by name or path, or tap and call
 * handlers and compare the host's list of requested scenes and its click count. xUnit builds a new
 * instance for each case, so records and clicks do not carry over from one to the next.
 */
using Plonkvale.Text;

namespace Plonkvale.Tests.Menus;

public sealed class LevelGridTests
{
    private readonly MenuHost _menu = new();

    /// <summary>
    /// Reads the object's own flag, whatever its parents' state, so slots on hidden pages can be
    /// checked too. Named throws for an unknown name, so a false result means a hidden object and
    /// not a misspelt one.
    /// </summary>
    private bool Shown(string name) => _menu.Named(name).ActiveSelf;

    /// <summary>
    /// The world has to be set before Start, which runs the first frame. Store records belong
    /// before this call for the same reason.
    /// </summary>
    private MenuHost Grid(string world, string scene)
    {
        _menu.Global.world = world;
        return _menu.Start(scene);
    }

    /// <summary>
    /// A slot opens when the slot before it has a record, even if it has none itself. Row E stores
    /// level61 = 3 and level62 = 1: slots 61 and 62 show three stars and one, slot 63 is open with
    /// empty stars, and slot 64 is locked. Row L shows that object names count slots while keys
    /// count levels: level101 belongs to level1_3star.
    /// </summary>
    [Theory]
    [InlineData("N", "LEVEL_SELECT_BEGINNER", "level", 1, 1, "")]
    [InlineData("I", "LEVEL_SELECT_INTERMEDIATE", "INTER_LEVEL", 1, 1, "_Inter")]
    [InlineData("T", "LEVEL_SELECT_BALLOON", "BALLOON_LEVEL", 1, 1, "_Balloon")]
    [InlineData("L", "LEVEL_SELECT_LOGICAL", "level", 101, 1, "")]
    [InlineData("E", "LEVEL_SELECT_EXPERTS", "level", 61, 61, "")]
    public void A_present_key_shows_its_stars_and_opens_the_next_slot_only(string world, string scene, string prefix, int firstLevel, int s, string x)
    {
        // Two different counts, so a grid that gave both slots the same stars would fail.
        _menu.Store.SetInt(prefix + firstLevel, 3);
        _menu.Store.SetInt(prefix + (firstLevel + 1), 1);
        Grid(world, scene);

        Assert.True(Shown($"level{s}_3star{x}"));
        Assert.False(Shown($"level{s}_0star{x}"));
        Assert.False(Shown($"lock{s + 1}{x}"));
        Assert.True(Shown($"level{s + 1}_1star{x}"));
        Assert.False(Shown($"level{s + 1}_0star{x}"));
        Assert.False(Shown($"lock{s + 2}{x}"));
        Assert.True(Shown($"level{s + 2}_0star{x}"));
        // The level before this slot has no record, so the run of open slots ends here, and a
        // locked slot hides even its empty stars.
        Assert.True(Shown($"lock{s + 3}{x}"));
        Assert.False(Shown($"level{s + 3}_0star{x}"));
    }

    /// <summary>
    /// With no records at all the first slot must still be open, or the player could never begin.
    /// For the expert grid that slot is number 61, not 1.
    /// </summary>
    [Theory]
    [InlineData("N", "LEVEL_SELECT_BEGINNER", 1)]
    [InlineData("L", "LEVEL_SELECT_LOGICAL", 1)]
    [InlineData("E", "LEVEL_SELECT_EXPERTS", 61)]
    public void A_fresh_store_opens_only_the_first_slot_with_empty_stars(string world, string scene, int first)
    {
        Grid(world, scene);
        Assert.False(Shown("lock" + first));
        Assert.True(Shown($"level{first}_0star"));
        Assert.True(Shown("lock" + (first + 1)));
    }

    [Fact]
    public void A_record_outside_one_to_three_shows_the_empty_stars()
    {
        // 7 has no star picture, so the slot falls back to the empty stars. The key still exists,
        // and that alone opens slot 2.
        _menu.Store.SetInt("level1", 7);
        Grid("N", "LEVEL_SELECT_BEGINNER");
        Assert.True(Shown("level1_0star"));
        Assert.False(Shown("lock2"));
    }

    /// <summary>
    /// A null backdrop means that the world does not keep Canvas/Background, which is then expected
    /// among the destroyed objects.
    /// </summary>
    [Theory]
    [InlineData("N", "Canvas/nWorld", "Canvas/Background")]
    [InlineData("S", "Canvas/sWorld", null)]
    [InlineData("D", "Canvas/dWorld", null)]
    public void The_grid_keeps_only_its_world_s_panel_and_backdrop_and_closing_the_exit_panel_brings_back_no_other(string world, string panel, string? forestBackdrop)
    {
        _menu.Store.SetInt("level1", 3);
        Grid(world, "LEVEL_SELECT_BEGINNER");
        string[] kept = [panel, .. forestBackdrop is null ? Array.Empty<string>() : [forestBackdrop]];
        Assert.All(kept, p => Assert.True(_menu.Shows(p), p));
        // The other worlds' panels (and under the desert or snowy panel the forest's backdrop it covers) are gone.
        Assert.All(new[] { "Canvas/nWorld", "Canvas/sWorld", "Canvas/dWorld", "Canvas/Background" }.Except(kept), p => Assert.True(_menu.Gone(p), p));
        // Opening and closing the exit panel hides and reshows the grid. The checks are repeated
        // afterwards because a panel that was merely hidden could come back here, while a
        // destroyed one cannot.
        _menu.Tap("Canvas/Exit");
        _menu.Tap("Canvas/ExitPanel/Panel/No");
        Assert.True(_menu.Shows(panel));
        Assert.All(new[] { "Canvas/nWorld", "Canvas/sWorld", "Canvas/dWorld" }.Where(p => p != panel), p => Assert.True(_menu.Gone(p), p));
    }

    [Fact]
    public void A_locked_numbered_handler_only_clicks_and_an_open_one_loads_its_level()
    {
        var grid = Grid("N", "LEVEL_SELECT_BEGINNER").Get<LevelMenuController>("Canvas/LevelMenu");
        // Calls the handler directly, so the lock lying over the button plays no part. Slot 5 is
        // locked in a fresh store: the press sounds one click and asks for no scene.
        grid.PlayGame5();
        // A frame is run before looking, so that a load carried out only in the next frame would
        // not be missed.
        _menu.Host.Step();
        Assert.Equal(1, _menu.Clicks);
        Assert.Empty(_menu.Loaded);

        grid.PlayGame();
        _menu.Host.Step();
        Assert.Equal(["LEVEL1"], _menu.Loaded);
    }

    [Theory]
    [InlineData("N", "LEVEL_SELECT_BEGINNER", "level", "LEVEL2", "")]
    [InlineData("I", "LEVEL_SELECT_INTERMEDIATE", "INTER_LEVEL", "INTER_LEVEL2", "_Inter")]
    public void A_slot_whose_level_is_not_made_yet_stays_locked_and_a_press_loads_nothing_and_logs_one_line(
        string world, string scene, string keyPrefix, string missing, string suffix)
    {
        // Needs its own host, because the names of missing scenes are fixed when the host is
        // built.
        var menu = new MenuHost(notMadeYet: missing);
        // By its records slot 2 would be open with two stars, so only the missing scene can keep
        // it locked.
        menu.Store.SetInt(keyPrefix + "1", 3);
        menu.Store.SetInt(keyPrefix + "2", 2);
        menu.Global.world = world;
        menu.Start(scene);

        Assert.True(menu.Named("lock2" + suffix).ActiveSelf);
        Assert.All(Enumerable.Range(0, 4), n => Assert.False(menu.Named($"level2_{n}star{suffix}").ActiveSelf));
        // The record of level 2 still opens slot 3; the missing scene locks its own slot and not
        // the ones after it.
        Assert.False(menu.Named("lock3" + suffix).ActiveSelf);
        var grid = menu.Get<LevelMenuController>("Canvas/LevelMenu");
        // The beginner grid is pressed through its numbered handler, the other through the handler
        // that takes a level number.
        if (world == "N") { grid.PlayGame2(); } else { grid.LoadLevel(2); }
        menu.Host.Step();

        Assert.Empty(menu.Loaded);
        // Single demands exactly one matching line over both the scene start and the press, so
        // logging again on the press would fail.
        var line = Assert.Single(menu.Log.WithExceptions, e => e.Message.Contains(missing, StringComparison.Ordinal));
        Assert.Equal($"{missing} is not made yet; its slot stays locked.", line.Message);
        Assert.Null(line.Exception);
    }

    [Theory]
    [InlineData("T", "BALLOON_LEVEL1", "BALLOON_LEVEL50")]
    [InlineData("L", "LEVEL101", "LEVEL120")]
    [InlineData("E", "LEVEL61", "LEVEL90")]
    public void Every_slot_of_the_hard_logical_and_expert_grids_names_a_scene_that_exists(string world, string first, string last)
    {
        var row = Worlds.Find(world)!;
        // Range takes a count as its second argument, hence the + 1: levels 101 to 120 give 20
        // names.
        var scenes = Enumerable.Range(row.Levels.First, row.Levels.Last - row.Levels.First + 1).Select(row.SceneOf).ToList();

        Assert.Equal(first, scenes[0]);
        Assert.Equal(last, scenes[^1]);
        var folder = Platform.Content.ContentCatalog.Locate().ScenesFolder;
        // Looks for the scene files in the content folder itself; no menu scene is loaded in this
        // test.
        Assert.All(scenes, s => Assert.True(File.Exists(Path.Combine(folder, s + ".json")), $"{s} has no scene"));
    }

    [Fact]
    public void The_lock_keeps_a_press_off_its_slot_button()
    {
        Grid("N", "LEVEL_SELECT_BEGINNER");
        // The tap lands on the middle of the lock, which takes it before the button does. So there
        // is not even a click, unlike a direct call of a locked slot's handler.
        _menu.Tap("Canvas/nWorld/Grid/Pages/Page 1/Slot 2/lock2");
        Assert.Equal(0, _menu.Clicks);
        Assert.Empty(_menu.Loaded);
        _menu.Tap("Canvas/nWorld/Grid/Pages/Page 1/Slot 1/Button");
        Assert.Equal(["LEVEL1"], _menu.Loaded);
    }

    /// <summary>
    /// In the logical grid Slot 1 stands for level 101, so the scene name must come from the level
    /// number and not from the slot's.
    /// </summary>
    [Theory]
    [InlineData("E", "LEVEL_SELECT_EXPERTS", "Slot 61", "LEVEL61")]
    [InlineData("L", "LEVEL_SELECT_LOGICAL", "Slot 1", "LEVEL101")]
    [InlineData("I", "LEVEL_SELECT_INTERMEDIATE", "Slot 1", "INTER_LEVEL1")]
    [InlineData("T", "LEVEL_SELECT_BALLOON", "Slot 1", "BALLOON_LEVEL1")]
    public void A_slot_button_loads_the_scene_its_level_number_names(string world, string scene, string slot, string level)
    {
        Grid(world, scene);
        _menu.Tap($"Canvas/nWorld/Grid/Pages/Page 1/{slot}/Button");
        Assert.Equal([level], _menu.Loaded);
        Assert.Equal(1, _menu.Clicks);
    }

    [Fact]
    public void Every_slot_of_the_intermediate_grid_names_a_level_that_exists_and_opens_once_the_one_before_is_won()
    {
        var row = Worlds.Intermediate;
        // Every level gets a record, so no slot has a reason to be locked by its stars.
        _menu.SetAll(row.StarKeyPrefix, row.Levels.First, row.Levels.Last, 3);
        Grid(row.Code, row.Grid!);

        var levels = row.Levels.Numbers.ToList();
        Assert.Empty(levels.Where(n => !_menu.Engine.SceneExists(row.SceneOf(n))).Select(row.SceneOf));
        // A slot whose scene is missing would stay locked whatever the stars say.
        var locked = levels.Where(n => _menu.Named("lock" + (row.FirstSlot + n - row.Levels.First) + row.SlotSuffix).ActiveSelf).ToList();
        Assert.Empty(locked);
        _menu.Tap("Canvas/nWorld/Grid/Pages/Page 1/Slot 2/Button");
        Assert.Equal(["INTER_LEVEL2"], _menu.Loaded);
    }

    [Fact]
    public void Ruby_counts_follow_the_text_object_names_and_bonus_captions_come_from_the_catalogue()
    {
        _menu.Store.SetInt("Bonus30", 12);
        _menu.Store.SetInt("Bonus20", 4);
        _menu.Global.world = "N";
        // Loads without stepping, unlike Grid, so that the extra text object can be added before
        // the scene's first frame.
        _menu.Host.Load("LEVEL_SELECT_BEGINNER");
        var stray = _menu.Engine.CreateObject("Rubies Collected Text 35", _menu.Host.Find("Canvas").Transform);
        stray.Tag = "RubiesCount";
        // Starts at 9 so that the 0 expected below proves the text was rewritten: its name ends in
        // 35, and Bonus35 has no record.
        stray.AddComponent<Platform.UIText>().Text = "9";
        _menu.Host.Step();

        Assert.Equal("12", _menu.Named("Rubies Collected Text 30").GetComponent<Platform.UIText>()!.Text);
        Assert.Equal("4", _menu.Named("Rubies Collected Text 20").GetComponent<Platform.UIText>()!.Text);
        Assert.Equal("0", _menu.Named("Rubies Collected Text 10").GetComponent<Platform.UIText>()!.Text);
        Assert.Equal("0", stray.GetComponent<Platform.UIText>()!.Text);
        var slot10 = "Canvas/nWorld/Grid/Pages/Page 1/Slot 10/";
        // Expected captions are asked for in the engine's own language, so the test holds whatever
        // language the system uses.
        Assert.Equal(LevelMenuControllerTexts.getBonusTitleText(_menu.Engine.Language), _menu.TextOf(slot10 + "Button/Bonus/Bonus Title"));
        Assert.Equal(LevelMenuControllerTexts.getRubiesCollectedText(_menu.Engine.Language), _menu.TextOf(slot10 + "Rubies Badge/Rubies Label"));
    }

    [Fact]
    public void The_back_key_returns_to_the_world_panel_of_the_menu()
    {
        Grid("I", "LEVEL_SELECT_INTERMEDIATE");
        _menu.Global.tutorialDisplaye = true;
        // The back key is handled in a frame, so a step must follow. It changes scene without a
        // click sound.
        _menu.Host.PressBack();
        _menu.Host.Step();
        Assert.Equal(["MAINMENU_WORLDSELECTION"], _menu.Loaded);
        Assert.Equal(1, _menu.Global.currentLevel);
        Assert.True(_menu.Shows("Canvas/WorldPanel"));
        Assert.False(_menu.Shows("Canvas/UIComponents"));
        Assert.Equal(0, _menu.Clicks);
    }

    [Fact]
    public void The_grid_opens_on_the_page_of_the_newest_open_slot_and_its_arrows_turn_pages()
    {
        // Records for 1 to 45 make slot 46 the newest open one, and its page is expected to be
        // number 2.
        _menu.SetAll("INTER_LEVEL", 1, 45, 2);
        var pages = Grid("I", "LEVEL_SELECT_INTERMEDIATE").Get<LevelPages>("Canvas/nWorld/Grid");
        Assert.Equal(2, pages.CurrentPage);
        // Page n puts the strip at -n times the page width, so page 0 lies at zero. On opening,
        // the strip is there at once, without a slide.
        Assert.Equal(-2 * LevelPages.PageWidth, _menu.Host.Find("Canvas/nWorld/Grid/Pages").Transform.LocalPosition.X);

        _menu.Tap("Canvas/nWorld/Grid/Next");
        // An arrow slides the strip over several frames, so the test waits and then allows a small
        // rounding error. Page 3 is the last, which hides Next.
        _menu.Host.StepSeconds(0.5f);
        Assert.Equal(3, pages.CurrentPage);
        Assert.Equal(-3 * LevelPages.PageWidth, _menu.Host.Find("Canvas/nWorld/Grid/Pages").Transform.LocalPosition.X, 0.01f);
        Assert.False(_menu.Shows("Canvas/nWorld/Grid/Next"));
        _menu.Tap("Canvas/nWorld/Grid/Previous");
        Assert.Equal(2, pages.CurrentPage);
    }

    [Fact]
    public void The_exit_panel_replaces_the_grid_and_quitting_asks_the_game_to_exit()
    {
        Grid("N", "LEVEL_SELECT_BEGINNER");
        _menu.Tap("Canvas/Exit");
        Assert.True(_menu.Shows("Canvas/ExitPanel"));
        Assert.False(_menu.Shows("Canvas/nWorld"));
        _menu.Tap("Canvas/ExitPanel/Panel/No");
        Assert.True(_menu.Shows("Canvas/nWorld"));
        _menu.Tap("Canvas/Exit");
        _menu.Tap("Canvas/ExitPanel/Panel/Yes");
        // Quitting only raises a flag on the headless device, so the test run itself goes on.
        Assert.True(_menu.Host.Device.QuitRequested);
    }
}
