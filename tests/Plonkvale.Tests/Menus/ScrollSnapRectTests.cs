/*
 * Checks the snapping card view: which page it starts on, how drags and arrows turn pages, and
 * when its smooth move ends. A test sets KEY before Start when it needs a certain first page, then
 * lets the view settle, since a move still under way would disturb positions and drags. Results
 * are read from the view's page number, its container position and the arrow buttons.
 */
using System.Numerics;

namespace Plonkvale.Tests.Menus;

/// <summary>The snapping card view of the mode selection screen: its view is 700 units wide, so pages lie 700 apart.</summary>
public sealed class ScrollSnapRectTests
{
    /// <summary>
    /// A canvas point inside the view, where each drag is pressed down.
    /// </summary>
    private static readonly Vector2 ViewCentre = new(960, 455);
    private readonly MenuHost _menu = new();

    private ScrollSnapRect Start()
    {
        _menu.Start("MainMenuNew");
        return _menu.Get<ScrollSnapRect>("Canvas/ScrollView");
    }

    private void Settle(ScrollSnapRect snap) => _menu.Host.StepUntil(() => !snap._lerp, 5, "the view coming to rest");

    /// <summary>
    /// An unknown key falls back to the first card. Page 3 lies at -3 * 700 = -2100 from page 0, as
    /// the content moves left to show later cards.
    /// </summary>
    [Theory]
    [InlineData("BEGINNER", 0, false, true)]
    [InlineData("INTERMEDIATE", 1, true, true)]
    [InlineData("HARD", 2, true, true)]
    [InlineData("LOGICAL", 3, true, true)]
    [InlineData("EXPERT", 4, true, false)]
    [InlineData("SOMETHING", 0, false, true)]
    public void The_view_moves_to_the_card_of_the_mode_chosen_last(string key, int page, bool prev, bool next)
    {
        _menu.Run.MAinMenuScript.KEY = key;
        var snap = Start();
        Settle(snap);
        Assert.Equal(page, snap._currentPage);
        Assert.Equal(snap._pagePositions[page], snap._container!.AnchoredPosition);
        Assert.Equal(new Vector2(-page * 700, 0), snap._pagePositions[page] - snap._pagePositions[0]);
        Assert.Equal(prev, _menu.Shows("Canvas/Previous"));
        Assert.Equal(next, _menu.Shows("Canvas/Next"));
        Assert.Equal("page_dot_on", _menu.Host.Find("Canvas/Page Icons/Dot " + (page + 1)).GetComponent<Platform.UIImage>()!.Sprite?.Name);
    }

    /// <summary>
    /// From page 1, 150 units in 5 frames turns to page 2, but in 25 frames it is too slow and
    /// snaps back, 150 being under half a page. 1300 units bring the content from -700 to -2000,
    /// nearest to page 3 at -2100.
    /// </summary>
    [Theory]
    [InlineData("INTERMEDIATE", 150, 5, 2)]
    [InlineData("INTERMEDIATE", 150, 25, 1)]
    [InlineData("LOGICAL", -150, 5, 2)]
    [InlineData("INTERMEDIATE", 1300, 10, 3)]
    public void A_short_quick_swipe_turns_one_page_and_any_other_drag_snaps_to_the_nearest(string key, float towardsNext, int frames, int page)
    {
        _menu.Run.MAinMenuScript.KEY = key;
        var snap = Start();
        Settle(snap);
        _menu.DragCanvas(ViewCentre, new Vector2(-towardsNext, 0), frames);
        Settle(snap);
        Assert.Equal(page, snap._currentPage);
        Assert.Equal(snap._pagePositions[page], snap._container!.AnchoredPosition);
    }

    /// <summary>
    /// One frame of the move brings an offset of 0.6 within the limit, and the view then lands
    /// exactly on its target; from 0.7 it is still outside.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.7f, true)]
    public void The_smooth_move_ends_within_half_a_unit_of_its_target(float offset, bool stillMoving)
    {
        var snap = Start();
        var target = snap._pagePositions[0];
        snap._container!.AnchoredPosition = target + new Vector2(offset, 0);
        snap.LerpToPage(0);
        _menu.Host.Step();
        Assert.Equal(stillMoving, snap._lerp);
        if (!stillMoving) { Assert.Equal(target, snap._container.AnchoredPosition); }
    }

    [Fact]
    public void The_next_button_hides_on_the_last_card_and_outside_the_modes()
    {
        _menu.Run.MAinMenuScript.KEY = "EXPERT";
        var snap = Start();
        snap.NextScreen();
        Assert.Equal(4, snap._currentPage);
        Assert.False(_menu.Shows("Canvas/Next"));
        snap.PreviousScreen();
        Assert.True(_menu.Shows("Canvas/Next"));

        // From page 3, back to 2 and on to 3: not the last card, yet Next hides because the world
        // is not one of the modes.
        _menu.Global.world = "S";
        snap.PreviousScreen();
        snap.NextScreen();
        Assert.Equal(3, snap._currentPage);
        Assert.False(_menu.Shows("Canvas/Next"));
    }

    [Fact]
    public void The_arrow_buttons_turn_pages_and_the_nearest_page_breaks_ties_low()
    {
        var snap = Start();
        _menu.Tap("Canvas/Next");
        Settle(snap);
        Assert.Equal(1, snap._currentPage);
        Assert.True(_menu.Shows("Canvas/Previous"));
        // Halfway between two pages both are 350 away, and the lower number wins.
        snap._container!.AnchoredPosition = (snap._pagePositions[1] + snap._pagePositions[2]) / 2;
        Assert.Equal(1, snap.GetNearestPage());
        _menu.Tap("Canvas/Previous");
        Settle(snap);
        Assert.Equal(0, snap._currentPage);
        Assert.False(_menu.Shows("Canvas/Previous"));
    }
}
