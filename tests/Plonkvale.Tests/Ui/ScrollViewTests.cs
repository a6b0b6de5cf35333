/*
 * Checks how a ScrollView moves its content during a drag and after it. Strip builds a horizontal
 * view with a button on its content, Drag plays a press, moves and a release, and
 * GlideAfterQuickDrag measures the movement that follows. Positions are those of the content, so
 * dragging left lowers X, and the clamped range runs from 1000 down to -1000.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>A 1000-wide view on a 3000-wide horizontal strip whose left edge starts at the view's left edge (content x 1000).</summary>
    private static (UiScene Ui, ScrollView View, Button PageButton) Strip()
    {
        var ui = new UiScene();
        var frame = ui.Image("view", size: new(1000, 400));
        var view = frame.GameObject.AddComponent<ScrollView>();
        view.Vertical = false;
        // The strip is 2000 wider than the view, which leaves 1000 of travel to each side of the
        // centred position.
        var content = ui.Image("content", frame.Transform, size: new(3000, 400), position: new(1000, 0));
        view.Content = content.Rect;
        return (ui, view, content.GameObject.AddComponent<Button>());
    }

    /// <summary>
    /// Each value is an offset from the centre, not from the previous move. At least one is needed,
    /// because the release uses the last.
    /// </summary>
    private static void Drag(UiScene ui, params float[] xs)
    {
        ui.Press(UiScene.Centre);
        foreach (var x in xs) { ui.MoveTo(UiScene.Centre + new Vector2(x, 0)); }
        ui.Release(UiScene.Centre + new Vector2(xs[^1], 0));
    }

    [Fact]
    public void A_drag_moves_the_content_before_telling_the_handlers_and_cancels_the_press_below()
    {
        var (ui, view, pageButton) = Strip();
        var recorder = view.GameObject.AddComponent<DragRecorder>();
        var clicked = false;
        pageButton.Clicked += () => clicked = true;

        // The move of 5 is too small to start a drag. The drag begins at -100 without shifting the
        // content, and the 200 from there to -300 bring it from 1000 to 800.
        Drag(ui, -5, -100, -300);

        Assert.Equal(["begin 1000", "drag 1000", "drag 800", "end 800"], recorder.Events);
        Assert.False(clicked);
        Assert.False(pageButton.IsPressed);
        Assert.Equal(0, view.ContentPosition.Y);
    }

    [Fact]
    public void Clamped_content_never_shows_the_view_past_its_edges()
    {
        var (ui, view, _) = Strip();
        // Without this the content could glide on after a release and blur the positions checked
        // below.
        view.Inertia = false;

        Drag(ui, 50, 400);
        Assert.Equal(1000, view.ContentPosition.X, 2);

        Drag(ui, -50, -900, -4000);
        Assert.Equal(-1000, view.ContentPosition.X, 2);

        // Only the unrestricted mode accepts a position beyond the edge.
        view.Movement = ScrollMovement.Unrestricted;
        view.ContentPosition = new Vector2(-1500, 0);
        Assert.Equal(-1500, view.ContentPosition.X, 2);
    }

    /// <summary>A quick leftward drag, then six seconds alone: the distance glided after the release.</summary>
    private static (float Glide, ScrollView View) GlideAfterQuickDrag(float decelerationRate, bool inertia = true)
    {
        var (ui, view, _) = Strip();
        view.DecelerationRate = decelerationRate;
        view.Inertia = inertia;
        Drag(ui, -50, -150, -250, -350);
        var released = view.ContentPosition.X;
        ui.Frame();
        // The comparison with "<" binds first, so this reads: inertia must equal whether the
        // content moved further left.
        Assert.True(inertia == view.ContentPosition.X < released, "it glides on only with inertia");
        for (var i = 0; i < 300; i++) { ui.Frame(); }
        // The velocity must have reached exactly zero, so the distance returned is the whole
        // glide.
        Assert.Equal(Vector2.Zero, view.Velocity);
        return (released - view.ContentPosition.X, view);
    }

    [Fact]
    public void After_a_quick_drag_inertia_carries_the_content_on_and_the_deceleration_rate_slows_it()
    {
        var (gentle, _) = GlideAfterQuickDrag(0.135f);
        var (hard, _) = GlideAfterQuickDrag(0.01f);
        var (none, _) = GlideAfterQuickDrag(0.135f, inertia: false);

        Assert.InRange(gentle, 300, 2000);
        // The smaller rate brakes harder: it must still glide, but at most 60 percent as far.
        Assert.InRange(hard, 50, gentle * 0.6f);
        Assert.Equal(0, none, 2);
    }

    [Fact]
    public void Setting_the_velocity_to_zero_stops_a_glide()
    {
        var (ui, view, _) = Strip();
        Drag(ui, -50, -150, -250, -350);
        // Makes sure that a glide is under way, as otherwise the final check would prove nothing.
        Assert.NotEqual(Vector2.Zero, view.Velocity);

        view.Velocity = Vector2.Zero;
        var x = view.ContentPosition.X;
        ui.Frame();

        Assert.Equal(x, view.ContentPosition.X);
    }
}
