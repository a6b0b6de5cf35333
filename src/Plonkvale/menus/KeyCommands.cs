using System.Collections.Immutable;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The desktop's keys, which press the buttons on show, so a key does just what its button does:
/// <list type="bullet">
/// <item>Escape closes the topmost popup or panel (its cancel button); in a level with nothing
/// open it opens the pause panel, and on the pause panel it resumes; with nothing to close it
/// is the device back key.</item>
/// <item>Enter and Space press the topmost popup's default button.</item>
/// <item>P pauses or resumes a level; R retries it.</item>
/// </list>
/// Backspace and the mouse's back button are the device back key itself (the desktop sends them as such).
/// </summary>
public static class KeyCommands
{
    /// <summary>A popup or panel by its object's name, with the buttons (names inside it) for Escape and for Enter.</summary>
    private readonly record struct Popup(string Panel, string Cancel, string? Default);

    /// <summary>Topmost first: a popup that can show over another comes before it.</summary>
    private static readonly ImmutableArray<Popup> Popups =
    [
        new("ControlsCard", "Close", "Close"),
        new("SettingsPanel", "Close", "Close"),
        new("ExitPopUp", "No", "Yes"),
        new("ExitPanel", "No", "Yes"),
        new("Rate Us", "Later", "Okay"),
        new("Desert Locked", "Ok", "Ok"),
        new("Snowy Locked", "Ok", "Ok"),
        new("IntermediateEntryPopUp", "Close", "Close"),
        new("HardLevelsEntryPopup", "Close", "Close"),
        new("LogicalEntryPopUp", "Close", "Close"),
        new("ExpertsEntryPopUp", "Close", "Close"),
        new("ProPopupPanel", "Close", "Close"),
        new("TutorialPanel", "OkButton", "OkButton"),
        new("HelpCanvas", "DoneButton", "DoneButton"),
        new("bonusinstructionsPanel", "OK", "OK"),
        new("PausePanel", "Resume", "Resume"),
        new("WorldPanel", "Back", null),
    ];

    /// <summary>Runs after input is taken each frame, before the components' frame calls.</summary>
    public static void Apply(Engine engine)
    {
        var input = engine.Input;
        if (input.KeysPressed.Count == 0) { return; }
        if (input.KeyPressed(InputKey.Escape) && !Escape(engine)) { input.RaiseBack(); }
        if (input.KeyPressed(InputKey.Enter) || input.KeyPressed(InputKey.Space)) { Enter(engine); }
        if (input.KeyPressed(InputKey.P)) { PressFirst(engine, ("PausePanel", "Resume"), ("PauseCanvas", "PauseButton")); }
        if (input.KeyPressed(InputKey.R)) { PressFirst(engine, ("PauseCanvas", "ReplayButton"), ("PausePanel", "Retry"), ("gameOverPanel", "Retry"), ("bonusPanel", "Retry")); }
    }

    private static bool Escape(Engine engine)
    {
        foreach (var p in Popups)
        {
            if (Press(engine, p.Panel, p.Cancel)) { return true; }
        }
        return Press(engine, "PauseCanvas", "PauseButton");
    }

    private static void Enter(Engine engine)
    {
        foreach (var p in Popups)
        {
            if (p.Default is { } name && Press(engine, p.Panel, name)) { return; }
        }
        PressFirst(engine, ("gameOverPanel", "NextLevel"), ("gameOverPanel", "Retry"), ("bonusPanel", "NextLevel"), ("bonusPanel", "Retry"));
    }

    private static void PressFirst(Engine engine, params (string Panel, string Button)[] choices)
    {
        foreach (var (panel, button) in choices)
        {
            if (Press(engine, panel, button)) { return; }
        }
    }

    /// <summary>Clicks the shown, enabled button of that name inside a shown object of the panel's name.</summary>
    private static bool Press(Engine engine, string panel, string button)
    {
        foreach (var o in engine.AllObjects)
        {
            if (o.Name != panel || !o.ActiveInHierarchy) { continue; }
            foreach (var t in o.Transform.SelfAndDescendants())
            {
                if (t.GameObject.Name == button && t.GameObject.ActiveInHierarchy && t.GameObject.GetComponent<Button>() is { } b && b.Click()) { return true; }
            }
        }
        return false;
    }
}
