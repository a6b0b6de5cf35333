/*
 * Lays the pages out along one axis, fills the icon list and turns drags into page moves. OnStart
 * must call ChooseDirection before SetPagePositions, which reads the chosen axis, and
 * InitPageSelection before the first SetPageSelection, which needs the icons. On release OnEndDrag
 * picks a target page, and OnFrame then moves the content there while _lerp is set.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The page layout, the page icons and the drag handling of the snapping view.</summary>
public sealed partial class ScrollSnapRect
{
    public void OnBeginDrag(PointerEvent e)
    {
        // Stops a running approach, or OnFrame would keep pulling the content away from the drag.
        _lerp = false;
        _dragging = false;
    }

    public void OnDrag(PointerEvent e)
    {
        // Time and place are taken at the first movement, not at the press, so holding still
        // beforehand doesn't make a swipe slow.
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.UnscaledTime;
            _startPosition = ContentPosition;
        }
        else if (_showPageSelection) { SetPageSelection(GetNearestPage()); }
    }

    /// <summary>A short quick swipe turns one page; any other drag settles on the nearest page.</summary>
    public void OnEndDrag(PointerEvent e)
    {
        var position = ContentPosition;
        // Positive means towards the next page: the content's X falls as pages advance, while its
        // Y rises.
        var toNext = _horizontal ? _startPosition.X - position.X : position.Y - _startPosition.Y;
        var distance = MathF.Abs(toNext);
        var fast = Time.UnscaledTime - _timeStamp < fastSwipeThresholdTime
            && distance > fastSwipeThresholdDistance && distance < _fastSwipeThresholdMaxLimit;
        if (!fast) { LerpToPage(GetNearestPage()); }
        else if (toNext > 0) { NextScreen(); }
        else { PreviousScreen(); }
        _dragging = false;
    }

    public void SetPageSelection(int aPageIndex)
    {
        // Repeated calls during a drag or approach stop here until the nearest page changes; -1
        // means no icon is marked yet.
        if (!_showPageSelection || aPageIndex == _previousPageSelectionIndex) { return; }
        if (_previousPageSelectionIndex >= 0) { ShowIcon(_previousPageSelectionIndex, unselectedPage); }
        ShowIcon(aPageIndex, selectedPage);
        _previousPageSelectionIndex = aPageIndex;
    }

    private void ShowIcon(int index, Sprite? sprite)
    {
        if (index >= _pageSelectionImages.Count || _pageSelectionImages[index] is not { } image) { return; }
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    private void ChooseDirection()
    {
        var view = _scrollRectComponent;
        if (!Gone(view) && view.Horizontal != view.Vertical)
        {
            _horizontal = view.Horizontal;
            return;
        }
        _horizontal = true;
        Log.LogWarning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
    }

    /// <summary>Pages one view apart from left to right (or top to bottom); each page's position is where the content shows it.</summary>
    private void SetPagePositions()
    {
        _pagePositions.Clear();
        // The list stays empty here, so SetPage and LerpToPage find no position to take.
        if (Gone(_container) || Gone(_scrollRectRect)) { return; }
        var pageSize = (int)(_horizontal ? _scrollRectRect.Width : _scrollRectRect.Height);
        var total = _pageCount * pageSize;
        _fastSwipeThresholdMaxLimit = pageSize;
        _container.SetSize(_horizontal ? new Vector2(total, 0) : new Vector2(0, total));
        _container.AnchoredPosition = _horizontal ? new Vector2(total / 2, 0) : new Vector2(0, total / 2);
        for (var i = 0; i < _pageCount; i++)
        {
            var page = UIRect.Of(_container.Transform.GetChild(i).GameObject);
            // Offsets run from the content's centre: three pages of 800 sit at -800, 0 and 800,
            // and the negated positions stored are 800, 0 and -800.
            var at = _horizontal
                ? new Vector2(pageSize / 2 - total / 2 + i * pageSize, 0)
                : new Vector2(0, total / 2 - pageSize / 2 - i * pageSize);
            page.AnchoredPosition = at;
            _pagePositions.Add(-at);
        }
    }

    private void InitPageSelection()
    {
        _pageSelectionImages.Clear();
        _showPageSelection = unselectedPage is not null && selectedPage is not null
            && !Gone(pageSelectionIcons) && pageSelectionIcons.ChildCount == _pageCount;
        if (!_showPageSelection)
        {
            // Missing sprites turn the icons off silently; only with both set is a warning logged.
            if (unselectedPage is not null && selectedPage is not null)
            {
                Log.LogWarning("Different count of pages and selection icons - will not show page selection");
            }
            return;
        }
        _previousPageSelectionIndex = -1;
        for (var i = 0; i < _pageCount; i++)
        {
            var image = pageSelectionIcons!.GetChild(i).GameObject.GetComponent<UIImage>();
            if (Gone(image)) { Log.LogWarning("Page selection icon at position {Index} is missing Image component", i); }
            // A null is added too, keeping list index equal to page index; ShowIcon skips it.
            _pageSelectionImages.Add(image);
        }
    }
}
