/*
 * Drives buttons through simulated pointer input on a UiScene and checks who receives the click.
 * The tests cover the press and release cycle, the cases in which no click may happen, which of
 * several overlapping targets wins, how a copied button is bound, and what game code learns about
 * a press. Clicks are observed through a ClickCounter bound by method name or through the Clicked
 * event.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// The counter sits on another object than the button, so a hit proves that the binding reached
    /// its target.
    /// </summary>
    private static (UiScene Ui, Button Button, ClickCounter Counter) ButtonOnCanvas()
    {
        var ui = new UiScene();
        var image = ui.Image("play", size: new(200, 100));
        var counter = ui.Engine.CreateObject("menu").AddComponent<ClickCounter>();
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.Add(new ButtonAction(counter, nameof(ClickCounter.Hit)));
        return (ui, button, counter);
    }

    [Fact]
    public void Press_and_release_on_a_button_call_its_bound_operation_and_its_listeners()
    {
        var (ui, button, counter) = ButtonOnCanvas();
        var listened = 0;
        button.Clicked += () => listened++;

        ui.Press(UiScene.Centre);
        Assert.True(button.IsPressed);
        Assert.True(ui.Engine.Ui.PointerCapturedByUi);
        // A held button is drawn at 95 percent of its size.
        Assert.Equal(0.95f, button.GetComponent<UIRect>()!.CanvasMatrix.M11, 3);
        // The image is 200 wide, so 60 from the centre is still on the button and the release
        // counts as a click.
        ui.MoveTo(UiScene.Centre + new Vector2(60, 0));
        ui.Release(UiScene.Centre + new Vector2(60, 0));

        Assert.Equal(1, counter.Hits);
        Assert.Equal(1, listened);
        Assert.False(button.IsPressed);
        // The capture outlasts the release until the next frame, so code that runs in between
        // still sees that the UI had the pointer.
        Assert.True(ui.Engine.Ui.PointerCapturedByUi);
        ui.Frame();
        Assert.False(ui.Engine.Ui.PointerCapturedByUi);
    }

    /// <summary>
    /// Each case is a name and the input to play. An offset of 300 lies well outside the button,
    /// which reaches 100 to either side.
    /// </summary>
    public static TheoryData<string, Action<UiScene, Button>> Refusals => new()
    {
        { "released elsewhere", (ui, _) => { ui.Press(UiScene.Centre); ui.Release(UiScene.Centre + new Vector2(300, 0)); } },
        { "pressed elsewhere, released on it", (ui, _) => { ui.Press(UiScene.Centre + new Vector2(300, 0)); ui.Release(UiScene.Centre); } },
        { "not interactable", (ui, b) => { b.Interactable = false; ui.Tap(UiScene.Centre); } },
        { "object inactive", (ui, b) => { b.GameObject.SetActive(false); ui.Tap(UiScene.Centre); } },
        { "button disabled", (ui, b) => { b.Enabled = false; ui.Tap(UiScene.Centre); } },
        { "hidden while held", (ui, b) => { ui.Press(UiScene.Centre); b.GameObject.SetActive(false); ui.Release(UiScene.Centre); } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_button_does_not_click(string name, Action<UiScene, Button> act)
    {
        var (ui, button, counter) = ButtonOnCanvas();

        act(ui, button);

        // The name is passed as the message so that a failure tells which case clicked.
        Assert.True(counter.Hits == 0, name);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void The_topmost_target_takes_the_press_across_canvases_and_siblings()
    {
        var ui = new UiScene(sortingOrder: 5);
        var clicks = new List<string>();
        // All targets are 400 square and overlap at the centre, so only their order decides.
        void Add(Canvas canvas, string name) =>
            ui.Image(name, canvas.Transform, size: new(400, 400)).GameObject.AddComponent<Button>().Clicked += () => clicks.Add(name);
        Add(ui.Canvas, "upper earlier");
        Add(ui.Canvas, "upper later");
        var lowCanvas = ui.AddCanvas("low", sortingOrder: 1);
        Add(lowCanvas, "lower");

        // The canvas with order 5 beats the one with order 1, and within it the later sibling
        // wins.
        ui.Tap(UiScene.Centre);
        // Order 0 now puts this canvas below the low one.
        ui.Canvas.SortingOrder = 0;
        ui.Tap(UiScene.Centre);
        lowCanvas.GameObject.SetActive(false);
        var glass = ui.Image("invisible cover", size: new(400, 400));
        // A fully transparent image still takes the press, so this tap adds no click; only
        // switching off RaycastTarget lets the next one through.
        glass.Color = Color.Clear;
        ui.Tap(UiScene.Centre);
        Assert.True(ui.Engine.Ui.PointerOverUi);
        glass.RaycastTarget = false;
        ui.Tap(UiScene.Centre);

        // Four taps, three clicks: the third was swallowed by the cover.
        Assert.Equal(["upper later", "lower", "upper later"], clicks);
        ui.MoveTo(new Vector2(10, 10));
        Assert.False(ui.Engine.Ui.PointerOverUi);
    }

    [Fact]
    public void A_copied_panel_binds_its_button_to_its_own_copy_of_the_target()
    {
        var ui = new UiScene();
        var panel = ui.Element("panel", size: new(400, 400));
        var counter = panel.GameObject.AddComponent<ClickCounter>();
        var button = ui.Image("retry", panel.Transform).GameObject.AddComponent<Button>();
        button.OnClick.Add(new ButtonAction(counter, nameof(ClickCounter.Hit)));

        // The counter is part of the copied panel, so the copy's action must point to the copied
        // counter.
        var copy = ui.Engine.Instantiate(panel.GameObject, parent: ui.Canvas.Transform);
        // Hides the first panel, which lies at the same place, so that the tap can only reach the
        // copy.
        panel.GameObject.SetActive(false);
        ui.Tap(UiScene.Centre);

        Assert.Equal(0, counter.Hits);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Hits);
    }

    [Fact]
    public void Game_code_in_the_same_frame_already_knows_that_a_press_went_to_the_ui()
    {
        var (ui, _, _) = ButtonOnCanvas();
        var watcher = ui.Engine.CreateObject("slingshot").AddComponent<PressWatcher>();

        // The first tap hits the button and the second misses it, which gives true and then false.
        ui.Tap(UiScene.Centre);
        ui.Tap(new(100, 100));

        Assert.Equal([true, false], watcher.PressesTakenByUi);
    }
}
