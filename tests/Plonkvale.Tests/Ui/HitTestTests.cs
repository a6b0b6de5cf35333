/*
 * Checks that the UI's hit test follows changes under a pointer that does not move. Build puts a
 * target image on a panel and feeds the mouse position once; each test then changes the scene,
 * runs frames and reads PointerOverUi and RaycastAt. The theory covers ways for the target to
 * leave the pointer, the fact covers things arriving under it and a change of canvas order.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

/// <summary>The pointer's hit test is kept between frames; with the pointer held still it must still see every change under it.</summary>
public class HitTestTests
{
    public sealed record Scene(UiScene Ui, UIRect Panel, UIImage Target);

    /// <summary>
    /// In canvas units, as RaycastAt takes it; Build converts it to screen units for the mouse
    /// feed. It lies off the centre so that shrinking counts: at scale 0.2 the 200-unit target
    /// reaches only 20 units from its middle, short of 50.
    /// </summary>
    private static readonly Vector2 Pointer = UiScene.Centre + new Vector2(50, 50);

    private static Scene Build()
    {
        var ui = new UiScene();
        var panel = ui.Element("panel", size: new(400, 400));
        var target = ui.Image("target", panel.Transform, size: new(200, 200));
        ui.Engine.Input.Feed.MousePosition = Canvas.CanvasToScreen(Pointer, ui.Engine.ScreenSize);
        return new Scene(ui, panel, target);
    }

    /// <summary>
    /// Each change alone must take the target from under the pointer. With the target's pivot at
    /// (1, 1), for example, it spans -200 to 0 from the centre, which leaves out 50.
    /// </summary>
    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "moved away", s => s.Target.Rect.AnchoredPosition = new Vector2(500, 0) },
        { "its parent moved away", s => s.Panel.AnchoredPosition = new Vector2(600, 0) },
        { "scaled down", s => s.Target.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1) },
        { "its own pivot moved", s => s.Target.Rect.Pivot = new Vector2(1, 1) },
        { "its parent's pivot moved", s => s.Panel.Pivot = Vector2.Zero },
        { "its parent resized round it", s => { s.Target.Rect.AnchorMin = s.Target.Rect.AnchorMax = Vector2.Zero; s.Panel.Size = new Vector2(1000, 1000); } },
        { "graphic disabled", s => s.Target.Enabled = false },
        { "object hidden", s => s.Target.GameObject.SetActive(false) },
        { "parent hidden", s => s.Panel.GameObject.SetActive(false) },
        { "no longer a target", s => s.Target.RaycastTarget = false },
        { "canvas switched off", s => s.Ui.Canvas.Enabled = false },
        { "destroyed", s => s.Ui.Engine.Destroy(s.Target.GameObject) },
        { "taken off the canvas", s => s.Target.Transform.SetParent(null) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_pointer_leaves_a_target_that_changes_under_it(string change, Action<Scene> act)
    {
        var s = Build();
        // The first frame gives a hit before the change, so an answer kept from it would fail the
        // checks below.
        s.Ui.Frame();
        Assert.True(s.Ui.Engine.Ui.PointerOverUi, "over the target at first");

        act(s);
        s.Ui.Frame();
        s.Ui.Frame();

        Assert.False(s.Ui.Engine.Ui.PointerOverUi, change);
        // The panel is often still under the pointer here, but it is a bare element without an
        // image and must not be hit.
        Assert.Null(s.Ui.Engine.Ui.RaycastAt(Pointer));
    }

    [Fact]
    public void A_still_pointer_finds_what_comes_under_it_and_the_canvas_now_on_top()
    {
        var s = Build();
        s.Target.Rect.AnchoredPosition = new Vector2(600, 0);
        s.Ui.Frame();
        Assert.False(s.Ui.Engine.Ui.PointerOverUi);
        s.Target.Rect.AnchoredPosition = Vector2.Zero;
        s.Ui.Frame();
        Assert.True(s.Ui.Engine.Ui.PointerOverUi, "moved back under it");

        // Order -1 puts this canvas below the first one, so its glass is reached only once the
        // target stops taking raycasts.
        var cover = s.Ui.AddCanvas("cover", sortingOrder: -1);
        var glass = s.Ui.Image("glass", cover.Transform, size: new(1920, 1080));
        glass.GameObject.AddComponent<Button>();
        s.Target.RaycastTarget = false;
        s.Ui.Frame();
        Assert.True(s.Ui.Engine.Ui.PointerOverUi, "the lower canvas's glass");
        s.Target.RaycastTarget = true;
        // The target takes raycasts again, so only the new order can make the glass win.
        cover.SortingOrder = 3;
        s.Ui.Frame();
        Assert.Same(glass, s.Ui.Engine.Ui.RaycastAt(Pointer));
        s.Ui.Press(Pointer);
        Assert.True(glass.GetComponent<Button>()!.IsPressed, "the canvas brought on top takes the press");
    }
}
