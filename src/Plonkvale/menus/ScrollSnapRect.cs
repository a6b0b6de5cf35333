using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Sits on a scroll view whose content holds one child per page, lays the pages side by side
/// and always brings the view to rest on a whole page: a drag ends on the nearest page, a short
/// quick swipe turns one page, and the move there is a smooth exponential approach. It keeps a
/// row of page icons and the previous and next buttons in step, and on start moves to the card
/// of the mode chosen last.
/// </summary>
public sealed partial class ScrollSnapRect : GameComponent, IDragHandler
{
    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10;
    public GameObject? prevButton, nextButton;
    public Sprite? unselectedPage, selectedPage;
    public Transform? pageSelectionIcons;

    internal int _fastSwipeThresholdMaxLimit;
    internal ScrollView? _scrollRectComponent;
    internal UIRect? _scrollRectRect;
    internal UIRect? _container;
    internal bool _horizontal;
    internal int _pageCount;
    internal int _currentPage;
    internal bool _lerp;
    internal Vector2 _lerpTo;
    internal readonly List<Vector2> _pagePositions = new();
    internal bool _dragging;
    internal float _timeStamp;
    internal Vector2 _startPosition;
    internal bool _showPageSelection;
    internal int _previousPageSelectionIndex = -1;
    internal readonly List<UIImage?> _pageSelectionImages = new();


    private Vector2 ContentPosition
    {
        get => _container?.AnchoredPosition ?? Vector2.Zero;
        set { if (!Gone(_container)) { _container.AnchoredPosition = value; } }
    }

    protected override void OnStart()
    {
        Shown.Set(prevButton, false);
        _scrollRectComponent = GetComponent<ScrollView>();
        _scrollRectRect = UIRect.Of(GameObject);
        _container = _scrollRectComponent?.Content;
        _pageCount = _container?.Transform.ChildCount ?? 0;
        ChooseDirection();
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);
        if (nextButton?.GetComponent<Button>() is { } next) { next.Clicked += NextScreen; }
        if (prevButton?.GetComponent<Button>() is { } prev) { prev.Clicked += PreviousScreen; }
        KeyCompare();
    }

    protected override void OnFrame()
    {
        if (!_lerp) { return; }
        var t = MathF.Min(decelerationRate * Time.DeltaTime, 1);
        ContentPosition += t * (_lerpTo - ContentPosition);
        if (Vector2.DistanceSquared(ContentPosition, _lerpTo) < 0.25f)
        {
            ContentPosition = _lerpTo;
            _lerp = false;
            if (!Gone(_scrollRectComponent)) { _scrollRectComponent.Velocity = Vector2.Zero; }
        }
        if (_showPageSelection) { SetPageSelection(GetNearestPage()); }
    }

    public void SetPage(int aPageIndex)
    {
        aPageIndex = Clamp(aPageIndex);
        if (aPageIndex < _pagePositions.Count) { ContentPosition = _pagePositions[aPageIndex]; }
        _currentPage = aPageIndex;
    }

    public void LerpToPage(int aPageIndex)
    {
        aPageIndex = Clamp(aPageIndex);
        if (aPageIndex < _pagePositions.Count) { _lerpTo = _pagePositions[aPageIndex]; }
        _lerp = true;
        _currentPage = aPageIndex;
    }

    /// <summary>One page on; past the expert card (and outside the five modes) there is no next page to offer.</summary>
    public void NextScreen()
    {
        LerpToPage(_currentPage + 1);
        Shown.Set(nextButton, Worlds.IsMode(Global.world) && _currentPage != 4);
        Shown.Set(prevButton, true);
    }

    public void PreviousScreen()
    {
        LerpToPage(_currentPage - 1);
        Shown.Set(prevButton, _currentPage != 0);
        Shown.Set(nextButton, true);
    }

    /// <summary>The page whose position is closest to the content's; ties go to the lower page.</summary>
    public int GetNearestPage()
    {
        var position = ContentPosition;
        var nearest = _currentPage;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(position, _pagePositions[i]);
            if (d < best) { best = d; nearest = i; }
        }
        return nearest;
    }

    /// <summary>Moves to the card of the mode chosen last, one page at a time.</summary>
    public void KeyCompare()
    {
        var steps = Worlds.Modes.Select(m => m.CardKey).ToList().IndexOf(MAinMenuScript.KEY);
        for (var i = 0; i < steps; i++) { NextScreen(); }
    }

    private int Clamp(int page) => Math.Clamp(page, 0, Math.Max(0, _pageCount - 1));
}
