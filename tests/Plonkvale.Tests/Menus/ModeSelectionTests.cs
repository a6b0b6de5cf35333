/*
 * Checks the mode selection screen: which mode cards are open, what a press on them does, the star
 * and ruby totals, and the exit, sound and pause behaviour. Records go into the store before the
 * scene starts, and the tests then tap objects or call the menu script and read the shown objects,
 * the chosen world and the requested scenes. The sound test also runs on the level grid and the
 * world selection, which have the same pair of buttons.
 */
using Plonkvale.Text;

namespace Plonkvale.Tests.Menus;

public sealed class ModeSelectionTests
{
    private const string Cards = "Canvas/ScrollView/Content/";
    private readonly MenuHost _menu = new();

    /// <summary>
    /// Looked up on each use, because a test may start the scene again and must then reach the new
    /// scene's script.
    /// </summary>
    private MAinMenuScript Script => _menu.Get<MAinMenuScript>("Canvas/MenuScript");

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_intermediate_card_opens_at_one_hundred_beginner_stars(int stars, bool open)
    {
        // 33 levels at 3 stars make 99, one short of the limit; a single star on level 34 makes
        // 100.
        _menu.SetAll("level", 1, 33, 3);
        if (stars == 100) { _menu.Store.SetInt("level34", 1); }
        _menu.Start("MainMenuNew");
        Assert.Equal(!open, _menu.Shows(Cards + "Intermediate/lockInter"));
        Assert.Equal(open, _menu.Shows(Cards + "Intermediate/playBtn_Inter"));
        Assert.Equal(open, _menu.Shows(Cards + "Intermediate/IntermediateStarobj"));
        Assert.True(_menu.Shows(Cards + "Hard/lockHardLevels"));
    }

    [Fact]
    public void A_later_mode_shows_every_earlier_mode_open_but_a_press_checks_the_mode_before_it()
    {
        // 17 levels at 3 stars give the logical mode 51 stars, while every other mode has none.
        _menu.SetAll("level", 101, 117, 3);
        _menu.Start("MainMenuNew");
        // Stars in the logical mode are enough to show the earlier cards as open, although their
        // own requirements are not met.
        foreach (var (card, lockName) in new[] { ("Intermediate", "lockInter"), ("Hard", "lockHardLevels"), ("Logical", "lockLogical"), ("Experts", "lockExpert") })
        {
            Assert.False(_menu.Shows(Cards + card + "/" + lockName));
        }

        _menu.Tap(Cards + "Beginners");
        _menu.Host.StepSeconds(1);
        _menu.Start("MainMenuNew");
        // The card looks open, but the press looks at the mode before it, which has no stars. The
        // world and KEY are set all the same; only the popup appears and no scene is asked for.
        Script.LogicalLevel();
        _menu.Host.Step();
        Assert.True(_menu.Shows("Canvas/LogicalEntryPopUp"));
        Assert.Equal("L", _menu.Global.world);
        Assert.Equal("LOGICAL", _menu.Run.MAinMenuScript.KEY);
        Assert.Equal(["LEVEL_SELECT_BEGINNER", "MainMenuNew"], _menu.Loaded);

        // The mode before this one is logical, whose 51 stars suffice, so this press does load its
        // grid.
        Script.ExpertsLevel();
        _menu.Host.Step();
        Assert.Equal("LEVEL_SELECT_EXPERTS", _menu.Loaded[^1]);
        Assert.Equal("E", _menu.Global.world);
    }

    [Fact]
    public void A_closed_mode_pressed_shows_its_popup_and_its_close_button_hides_it()
    {
        _menu.Start("MainMenuNew");
        _menu.Tap(Cards + "Intermediate");
        Assert.Equal("I", _menu.Global.world);
        Assert.Equal("INTERMEDIATE", _menu.Run.MAinMenuScript.KEY);
        Assert.True(_menu.Shows("Canvas/IntermediateEntryPopUp"));
        Assert.Equal(MAinMenuScriptTexts.getIntermediateEntryText(_menu.Engine.Language), _menu.TextOf("Canvas/IntermediateEntryPopUp/Text"));
        Assert.Same(_menu.Host.Find("Canvas/ExpertsEntryPopUp/Text").GetComponent<Platform.UIText>(), Script.ExpertsEntryText);
        _menu.Tap("Canvas/IntermediateEntryPopUp/Panel/Close");
        Assert.False(_menu.Shows("Canvas/IntermediateEntryPopUp"));
        Assert.Empty(_menu.Loaded);
    }

    /// <summary>
    /// The star total is 3 + 2 + 1 = 6. Level 60 counts once, under Experts; BALLOON_LEVEL49 gives
    /// Hard its 2, and BALLOON_LEVEL50 is left out of both sums. Rubies are 5 + 7 = 12, so Bonus100
    /// is included.
    /// </summary>
    [Fact]
    public void The_totals_add_the_five_mode_sums_with_their_odd_edges()
    {
        _menu.Store.SetInt("level60", 3);
        _menu.Store.SetInt("BALLOON_LEVEL50", 3);
        _menu.Store.SetInt("BALLOON_LEVEL49", 2);
        _menu.Store.SetInt("level1", 1);
        _menu.Store.SetInt("Bonus10", 5);
        _menu.Store.SetInt("Bonus100", 7);
        _menu.Start("MainMenuNew");
        Assert.Equal("6", _menu.TextOf("Canvas/Star Total/Count"));
        Assert.Equal("12", _menu.TextOf("Canvas/Ruby Total/Count"));
        Assert.Equal("3", _menu.TextOf(Cards + "Experts/Expertstarobj/Stars"));
        Assert.Equal("2", _menu.TextOf(Cards + "Hard/HardLevelsstarobj/Stars"));
        Assert.Equal(MAinMenuScriptTexts.getTitle(_menu.Engine.Language), _menu.TextOf("Canvas/Title/Text"));
    }

    [Fact]
    public void The_back_key_shows_the_exit_popup_at_once_with_ads_off()
    {
        // Set before the start to show that starting this scene clears it.
        _menu.Global.tutorialsDisplayed = true;
        _menu.Start("MainMenuNew");
        Assert.False(_menu.Global.tutorialsDisplayed);
        _menu.Host.PressBack();
        _menu.Host.Step();
        Assert.True(_menu.Shows("Canvas/ExitPopUp"));
        Assert.False(_menu.Run.MAinMenuScript.isExitClicked);
        _menu.Tap("Canvas/ExitPopUp/Panel/No");
        Assert.False(_menu.Shows("Canvas/ExitPopUp"));
        Assert.True(_menu.Shows("Canvas/ExitButton"));
        _menu.Tap("Canvas/ExitButton");
        _menu.Tap("Canvas/ExitPopUp/Panel/Yes");
        Assert.True(_menu.Host.Device.QuitRequested);
    }

    [Fact]
    public void Hiding_the_game_stops_time_and_showing_it_restarts_it()
    {
        // The time scale must drop to 0 while the game is hidden and return to 1, or the menu
        // would stay frozen.
        _menu.Start("MainMenuNew");
        _menu.Engine.SetAppPaused(true);
        Assert.Equal(0, _menu.Engine.Time.TimeScale);
        _menu.Engine.SetAppPaused(false);
        Assert.Equal(1, _menu.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData("MainMenuNew")]
    [InlineData("LEVEL_SELECT_BEGINNER")]
    [InlineData("MAINMENU_WORLDSELECTION")]
    public void Sound_buttons_click_only_when_turning_sound_off(string scene)
    {
        _menu.Start(scene);
        // Nothing was stored, so sound counts as on once the scene has started.
        Assert.Equal(1, _menu.Store.GetInt("SOUND"));
        Assert.True(_menu.Shows("Canvas/Sound"));
        Assert.False(_menu.Shows("Canvas/Mute"));

        _menu.Tap("Canvas/Sound");
        Assert.Equal(0, _menu.Store.GetInt("SOUND"));
        Assert.Equal(1, _menu.Clicks);
        Assert.True(_menu.Shows("Canvas/Mute"));

        _menu.Tap("Canvas/Mute");
        Assert.Equal(1, _menu.Store.GetInt("SOUND"));
        // Still 1: turning the sound back on adds no click to the one from turning it off.
        Assert.Equal(1, _menu.Clicks);
        Assert.True(_menu.Shows("Canvas/Sound"));
    }

    [Fact]
    public void A_stored_sound_off_shows_the_sound_off_button()
    {
        // A stored 0 must not be taken for a missing record, which would turn the sound on again
        // at each start.
        _menu.Store.SetInt("SOUND", 0);
        _menu.Start("MainMenuNew");
        Assert.False(_menu.Shows("Canvas/Sound"));
        Assert.True(_menu.Shows("Canvas/Mute"));
        Assert.Equal(0, _menu.Store.GetInt("SOUND"));
    }
}
