/*
 * Checks the layout arithmetic of UI elements: where anchors, pivot, size and position put a
 * rectangle, how changes to a parent reach its descendants, and which canvas points hit a turned
 * or scaled element. Elements come from UiScene, whose canvas is 1920 by 1080 units with the
 * origin at the bottom left. Expected numbers are worked out by hand and compared through
 * AssertNear. No frame runs between a change and its check, so layout must be up to date on
 * reading.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

public class UIRectTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// An element's size is its anchored area plus Size, and the pivot is the point of the box that
    /// AnchoredPosition moves. For "stretched with margins" the width is 1920 - 40 = 1880, centred,
    /// so x runs from 20 to 1900. For the off-centre pivot, x starts at 960 - 0.25 * 100 = 935 and
    /// the top lies at 540.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // name, anchorMin, anchorMax, pivot, size, position, expected min, expected max (canvas units)
        { "centred", new(0.5f), new(0.5f), new(0.5f), new(200, 100), Vector2.Zero, new(860, 490), new(1060, 590) },
        { "bottom-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(300, 80), new(20, 10), new(20, 10), new(320, 90) },
        { "top-right corner", Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -20), new(1810, 1010), new(1910, 1060) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f), new(-40, -20), Vector2.Zero, new(20, 10), new(1900, 1070) },
        { "bottom strip", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 150), new(0, 30), new(0, 30), new(1920, 180) },
        { "pivot off centre moves the box", new(0.5f), new(0.5f), new(0.25f, 1), new(100, 100), Vector2.Zero, new(935, 440), new(1035, 540) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_element_under_the_canvas_spans_its_anchored_area_plus_its_size(
        string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position, Vector2 min, Vector2 max)
    {
        var r = new UiScene().Element(name, size: size, position: position, anchorMin: anchorMin, anchorMax: anchorMax, pivot: pivot);

        AssertNear(min, r.Rect.Min);
        AssertNear(max, r.Rect.Max);
        // Directly under the canvas, without rotation or scale, the canvas bounds must equal the
        // element's own rectangle.
        AssertNear(min, r.CanvasBounds.Min);
        AssertNear(max - min, r.RectSize);
    }

    [Fact]
    public void A_child_follows_its_parent_when_the_parent_moves_resizes_or_is_rescaled()
    {
        var ui = new UiScene();
        var parent = ui.Element("panel", size: new(400, 200), position: new(100, 0));
        var child = ui.Element("inner", parent.Transform, size: new(-20, -20), anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        // Leaving out anchorMax makes it follow anchorMin, so the badge is pinned by its top-right
        // corner to that of the child and shares its maximum.
        var grandchild = ui.Element("badge", child.Transform, size: new(10, 10), anchorMin: Vector2.One, pivot: Vector2.One);

        // The parent is centred at (1060, 540) and spans 860 to 1260 in x; the child's size of -20
        // insets it by 10 on each side, giving 870 to 1250.
        AssertNear(new Vector2(870, 450), child.CanvasBounds.Min);
        AssertNear(new Vector2(1250, 630), grandchild.CanvasBounds.Max);

        parent.Size = new Vector2(600, 200);
        AssertNear(new Vector2(770, 450), child.CanvasBounds.Min);
        AssertNear(new Vector2(1350, 630), grandchild.CanvasBounds.Max);

        parent.AnchoredPosition = Vector2.Zero;
        // Scale also shrinks the inset: the 600-wide parent now covers 810 to 1110, and the margin
        // of 10 becomes 5, so the child starts at 815.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        AssertNear(new Vector2(815, 495), child.CanvasBounds.Min);
        AssertNear(new Vector2(1105, 585), grandchild.CanvasBounds.Max);
    }

    [Fact]
    public void Hit_tests_follow_rotation_and_scale_about_the_pivot()
    {
        var ui = new UiScene();
        // The bar reaches 200 units to the left and right of the centre but only 20 up and down,
        // so one probe at 150 hits and the other misses.
        var bar = ui.Element("bar", size: new(400, 40));
        var centre = new Vector2(960, 540);
        Assert.True(bar.ContainsCanvasPoint(centre + new Vector2(150, 0)));
        Assert.False(bar.ContainsCanvasPoint(centre + new Vector2(0, 150)));

        bar.Transform.LocalAngle = 90;
        Assert.False(bar.ContainsCanvasPoint(centre + new Vector2(150, 0)));
        Assert.True(bar.ContainsCanvasPoint(centre + new Vector2(0, 150)));

        // Half scale shortens the reach from 200 to 100, so 150 now misses and 90 still hits.
        bar.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.False(bar.ContainsCanvasPoint(centre + new Vector2(0, 150)));
        Assert.True(bar.ContainsCanvasPoint(centre + new Vector2(0, 90)));

        // A zero scale cannot be inverted to map the point back; the element must then contain
        // nothing, not even its pivot.
        bar.Transform.LocalScale = Vector3.Zero;
        Assert.False(bar.ContainsCanvasPoint(centre));
    }

    [Fact]
    public void SetSize_gives_the_asked_size_whatever_the_anchors()
    {
        var ui = new UiScene();
        var stretched = ui.Element("stretched", anchorMin: new(0.25f, 0), anchorMax: new(0.75f, 1));

        stretched.SetSize(500, 300);

        Assert.Equal(500, stretched.Width, Tolerance);
        Assert.Equal(300, stretched.Height, Tolerance);
        // The anchors span 960 by 1080, so Size has to hold the difference: 500 - 960 = -460 and
        // 300 - 1080 = -780.
        AssertNear(new Vector2(-460, -780), stretched.Size);
    }

    /// <summary>
    /// Compares by straight-line distance, so the tolerance covers both axes together.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
