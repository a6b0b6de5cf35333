namespace Plonkvale.Platform;

/// <summary>
/// The game's own ad network: promotions of its worlds, its expert mode and its paid edition,
/// drawn by the game (<see cref="HouseAdScreen"/>). A load takes <see cref="AdSettings.LoadSeconds"/>
/// of real time and then fails with the failure rate, is filled with the fill rate, or comes back
/// empty; so "not loaded yet", a missing fill and a failed load all happen, as with a real network.
/// A shown interstitial or clip covers the game until its close button is pressed; a clip watched
/// to its end grants its reward first.
/// </summary>
public sealed class HouseAdNetwork(AdSettings settings, int seed = 1) : AdNetwork
{
    private readonly Random _random = new(seed);
    private readonly List<(Ad Ad, double Due)> _loading = new();
    private readonly List<Ad> _asked = new();
    private readonly Dictionary<Ad, int> _promotion = new();
    private HouseAdScreen? _screen;
    private bool _noScreen;
    private int _nextPromotion;

    public override string Name => "house";

    /// <summary>The screens, once they have been built.</summary>
    public HouseAdScreen? Screen => Component.Gone(_screen) ? null : _screen;

    protected internal override void LoadRequested(Ad ad) => _asked.Add(ad);

    protected override void OnFrame(Engine engine)
    {
        var now = engine.Time.UnscaledTimeExact;
        foreach (var ad in _asked) { _loading.Add((ad, now + settings.LoadSeconds)); }
        _asked.Clear();
        var screen = EnsureScreen(engine);
        for (var i = 0; i < _loading.Count; i++)
        {
            var (ad, due) = _loading[i];
            if (due > now + 1e-9) { continue; }
            _loading.RemoveAt(i--);
            Answer(ad, screen is not null);
        }
        if (screen is null) { return; }
        foreach (var size in new[] { BannerSize.SmartBanner, BannerSize.MediumRectangle })
        {
            var shown = Ads.OfType<BannerView>().LastOrDefault(b => b.Size == size && b.IsVisible);
            screen.SetBanner(size, shown is null ? null : PromotionOf(shown));
        }
        screen.Cover(Covering, Covering is null ? 0 : PromotionOf(Covering));
    }

    private void Answer(Ad ad, bool canDraw)
    {
        if (!canDraw) { NotFilled(ad, "the house ads cannot be drawn"); }
        else if (_random.NextDouble() < settings.FailureRate) { NotFilled(ad, "the load failed"); }
        else if (_random.NextDouble() < settings.FillRate)
        {
            _promotion[ad] = _nextPromotion++ % HousePromotion.All.Count;
            Filled(ad);
        }
        else { NotFilled(ad, "no fill"); }
    }

    /// <summary>The back key closes the ad once its close button shows (a clip's shows from the start).</summary>
    protected override void BackWhileCovering(Ad ad)
    {
        if (Screen is { } screen && screen.CanClose) { Closed(ad); }
    }

    private int PromotionOf(Ad ad) => _promotion.GetValueOrDefault(ad);

    /// <summary>Builds the screens over the running scene once; they live for the whole run.</summary>
    private HouseAdScreen? EnsureScreen(Engine engine)
    {
        if (Screen is { } screen || _noScreen) { return Screen; }
        _screen = OverlayScene.Get<HouseAdScreen>(engine, HouseAdScreen.SceneName);
        if (_screen is null) { _noScreen = true; return null; }
        _screen.CloseClicked += () => { if (Covering is { } ad) { Closed(ad); } };
        _screen.ClipEnded += () => { if (Covering is RewardedVideo video) { Rewarded(video, "ball", 1); } };
        return _screen;
    }
}
