/*
 * Checks how a UI image clamps its fill amount, which polygon a fill leaves visible, how it sizes
 * itself to its sprite and when it is sliced. Each test builds its own UiScene, adds an image,
 * sets properties and reads the derived value back directly. No frame is run, so these values must
 * be right as soon as a property is set.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

public class UIImageTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_fill_amount_stays_between_empty_and_full(float set, float expected)
    {
        var image = new UiScene().Image("ring");

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Corners are in unit-square coordinates with y up, listed clockwise whichever way the fill
    /// turns. A radial fill starts at the top middle. For 0.6 clockwise the sweep is 216 degrees,
    /// 36 past the bottom middle, so it meets the bottom edge at x = 0.5 - 0.5 * tan(36°) = 0.1367.
    /// </summary>
    public static TheoryData<UIFillMethod, float, bool, Vector2[]> Fills => new()
    {
        { UIFillMethod.Radial360, 0.25f, true, [new(0.5f), new(0.5f, 1), new(1, 1), new(1, 0.5f)] },
        { UIFillMethod.Radial360, 0.125f, false, [new(0.5f), new(0, 1), new(0.5f, 1)] },
        { UIFillMethod.Radial360, 0.6f, true, [new(0.5f), new(0.5f, 1), new(1, 1), new(1, 0), new(0.1367f, 0)] },
        { UIFillMethod.Radial360, 1f, true, [Vector2.Zero, new(0, 1), Vector2.One, new(1, 0)] },
        { UIFillMethod.Radial360, 0f, true, [] },
        { UIFillMethod.Horizontal, 0.3f, true, [Vector2.Zero, new(0, 1), new(0.3f, 1), new(0.3f, 0)] },
        { UIFillMethod.Vertical, 0.5f, true, [Vector2.Zero, new(0, 0.5f), new(1, 0.5f), new(1, 0)] },
        { UIFillMethod.None, 0f, true, [Vector2.Zero, new(0, 1), Vector2.One, new(1, 0)] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void The_fill_polygon_covers_the_filled_part_of_the_unit_square(UIFillMethod method, float amount, bool clockwise, Vector2[] expected)
    {
        var image = new UiScene().Image("ring");
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;

        var polygon = image.FillPolygon();

        Assert.Equal(expected.Length, polygon.Count);
        // Corners are compared by index, so a polygon with the right shape but another starting
        // corner fails.
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], polygon[i]) < 1e-3f, $"corner {i}: expected {expected[i]}, got {polygon[i]}");
        }
    }

    [Fact]
    public void Native_size_is_the_sprites_canvas_size_and_a_kept_aspect_fits_inside_the_rectangle()
    {
        var ui = new UiScene();
        var parent = ui.Element("stretch", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        var image = ui.Image("badge", parent.Transform);
        // Stretches the image over half of the 1920-wide parent, so the native size must come out
        // right although the anchors already span 960 units.
        image.Rect.AnchorMin = new Vector2(0, 0.5f);
        image.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        image.Sprite = new Sprite("star", 300, 100) { Ui = true };

        // With Ui set, the 300 by 100 sprite measures 150 by 50 canvas units.
        image.SetNativeSize();
        Assert.Equal(new Vector2(150, 50), image.Rect.RectSize);

        image.Rect.SetSize(400, 400);
        image.PreserveAspect = true;
        // The 3:1 sprite in a 400 by 400 rectangle becomes 400 by 133.33, given relative to the
        // central pivot: 200 and 66.667 to either side.
        var (min, max) = image.DrawRect;
        Assert.True(Vector2.Distance(new Vector2(-200, -66.667f), min) < 1e-2f && Vector2.Distance(new Vector2(200, 66.667f), max) < 1e-2f, $"{min} {max}");

        // Without a sprite there is no native size, and the rectangle keeps its 400 by 400.
        image.Sprite = null;
        image.SetNativeSize();
        Assert.Equal(new Vector2(400, 400), image.Rect.RectSize);
    }

    [Fact]
    public void A_sprite_with_borders_is_sliced_unless_a_fill_cuts_it()
    {
        var image = new UiScene().Image("panel");
        image.Sprite = new Sprite("panel", 64, 64) { Slice = new Vector4(16) };
        Assert.True(image.IsSliced);

        image.FillMethod = UIFillMethod.Horizontal;
        Assert.False(image.IsSliced);
    }
}
