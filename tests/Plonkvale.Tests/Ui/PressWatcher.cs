using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

/// <summary>Game code that, like the slingshot, looks at presses in its frame call and asks whether the UI took them.</summary>
public sealed class PressWatcher : Component
{
    public List<bool> PressesTakenByUi { get; } = new();

    protected override void OnFrame()
    {
        if (Input.PointerPressed) { PressesTakenByUi.Add(Engine.Ui.PointerCapturedByUi); }
    }
}
