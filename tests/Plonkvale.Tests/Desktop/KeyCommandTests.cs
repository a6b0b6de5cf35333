using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Tests.Game;
using Plonkvale.Tests.Menus;

namespace Plonkvale.Tests.Desktop;

/// <summary>
/// The desktop's keys on the real scenes: Escape closes the topmost popup (and in a level pauses
/// and resumes), Enter and Space press a popup's main button, P pauses, R retries; each key
/// presses the button on show, so it does what the button does.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class KeyCommandTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    private HeadlessHost Host => _menu.Host;

    [Fact]
    public void Escape_closes_the_topmost_popup_of_the_main_page_and_then_asks_to_exit()
    {
        _menu.Start("MAINMENU_WORLDSELECTION");
        _menu.Tap("Canvas/UIComponents/Worlds");
        Host.StepSeconds(0.7f);
        Assert.True(_menu.Shows("Canvas/WorldPanel"));

        // The world panel's back button: the rate prompt is due (level 5 is won), and shows over it.
        Host.PressKey(InputKey.Escape);
        Assert.True(_menu.Shows("Canvas/WorldPanel/Rate Us"));
        Host.PressKey(InputKey.Escape);
        Assert.False(_menu.Shows("Canvas/WorldPanel"));
        Assert.True(_menu.Shows("Canvas/UIComponents"));

        _menu.Tap("Canvas/UIComponents/Pro");
        Assert.True(_menu.Shows("Canvas/ProPopupPanel"));
        Host.PressKey(InputKey.Escape);
        Assert.False(_menu.Shows("Canvas/ProPopupPanel"));

        // Nothing left to close: Escape is the back key, which asks to exit; Escape again is "no".
        Host.PressKey(InputKey.Escape);
        Host.Step();
        Assert.True(_menu.Shows("Canvas/ExitPanel"));
        Host.PressKey(InputKey.Escape);
        Assert.False(_menu.Shows("Canvas/ExitPanel"));
        Assert.True(_menu.Shows("Canvas/UIComponents"));
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.Enter)]
    [InlineData(InputKey.Space)]
    public void A_closed_modes_popup_closes_with_escape_enter_or_space(InputKey key)
    {
        _menu.Start("MainMenuNew");
        _menu.Tap("Canvas/ScrollView/Content/Intermediate");
        Assert.True(_menu.Shows("Canvas/IntermediateEntryPopUp"));
        Host.PressKey(key);
        Assert.False(_menu.Shows("Canvas/IntermediateEntryPopUp"));
        Assert.Empty(_menu.Loaded);
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.P)]
    public void In_a_level_escape_and_p_pause_and_resume(InputKey key)
    {
        Host.Load("LEVEL3");
        Host.StepSeconds(1.5f);
        Host.PressKey(key);
        Assert.True(_menu.Shows("PauseCanvas/PausePanel"));
        Assert.Equal(0, Host.Engine.Time.TimeScale);
        Assert.Equal("LEVEL3", Host.Engine.ActiveSceneName);
        Host.PressKey(key);
        Assert.False(_menu.Shows("PauseCanvas/PausePanel"));
        Assert.Equal(1, Host.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void R_retries_the_level_from_play_and_from_the_pause_panel(bool paused)
    {
        Host.Load("LEVEL3");
        Host.StepSeconds(1.5f);
        if (paused) { Host.PressKey(InputKey.P); }
        Host.PressKey(InputKey.R);
        Host.StepSeconds(1);
        Assert.Contains("scene asked for: LEVEL3", Host.TraceLines);
        Assert.Equal(1, Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void Enter_presses_the_help_done_button_and_then_the_next_level_button_of_a_win()
    {
        Host.Load("LEVEL1");
        Host.StepSeconds(1);
        var help = Host.Engine.FindComponent<GamePlayControllerTut>()!;
        Assert.True(help.TutorialPanel!.ActiveInHierarchy);
        Host.PressKey(InputKey.Enter);
        Host.PressKey(InputKey.Space);
        Host.StepSeconds(3);
        Assert.False(help.TutorialPanel.ActiveInHierarchy);

        var level = LevelHandles.Find(Host.Engine, "LEVEL1");
        var driver = new ThrowDriver(Host.Engine, level, ThrowList.Load(ThrowList.SolutionPath(Host.Content.Root, "LEVEL1")));
        Host.StepUntil(() => { driver.BeforeFrame(); return level.IsOver; }, 40, "the first level's result");
        Host.StepSeconds(1);
        Host.PressKey(InputKey.Enter);
        Host.StepSeconds(2);
        Assert.Contains("scene asked for: LEVEL2", Host.TraceLines);
    }
}
