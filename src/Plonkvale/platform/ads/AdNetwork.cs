namespace Plonkvale.Platform;

/// <summary>
/// The ad network the game asks for interstitials, banners and rewarded videos. A network answers
/// loads and ends shown ads in its own way (<see cref="NoAdNetwork"/> never fills anything); this
/// base keeps the ads it made and delivers every event on the main thread in a later frame: what a
/// network reports during a frame is handed to the game at the start of the next one.
/// While an interstitial or a video covers the screen, game time is held (the time scale is left
/// as it is) and the music ducks.
/// </summary>
public abstract class AdNetwork
{
    private readonly List<Action> _posted = new();
    private readonly List<Action> _delivering = new();
    private readonly List<Ad> _ads = new();

    /// <summary>The name of the network in the settings ("none", "house").</summary>
    public abstract string Name { get; }

    /// <summary>Every ad made so far, in order.</summary>
    public IReadOnlyList<Ad> Ads => _ads;

    /// <summary>The full-screen ad covering the game, if any.</summary>
    public Ad? Covering { get; private set; }

    public InterstitialAd CreateInterstitial(string unitId) => Made(new InterstitialAd(this, unitId));

    public BannerView CreateBanner(string unitId, BannerSize size, BannerPosition position) => Made(new BannerView(this, unitId, size, position));

    public RewardedVideo CreateRewarded(string unitId) => Made(new RewardedVideo(this, unitId));

    private const string CoveredHold = "an ad covers the game";

    /// <summary>Called by the engine at the start of every frame, on the main thread.</summary>
    public void Frame(Engine engine)
    {
        _delivering.AddRange(_posted);
        _posted.Clear();
        foreach (var deliver in _delivering) { engine.Guard(null, deliver); }
        _delivering.Clear();
        OnFrame(engine);
        if (Covering is not null) { engine.Time.Hold(CoveredHold); } else { engine.Time.Release(CoveredHold); }
        engine.MusicDucked = Covering is not null;
    }

    /// <summary>
    /// While an ad covers the game, the frame's keys are its own: the game sees none of them, and
    /// the back key (or Escape) is handed to the network, which may close the ad as a phone's back
    /// key would.
    /// </summary>
    internal void TakeKeys(Engine engine)
    {
        if (Covering is not { } ad) { return; }
        var back = engine.Input.BackPressed || engine.Input.KeyPressed(InputKey.Escape);
        engine.Input.SwallowKeys();
        if (back) { BackWhileCovering(ad); }
    }

    /// <summary>The back key was pressed while the ad covers the game; by default nothing happens.</summary>
    protected virtual void BackWhileCovering(Ad ad) { }

    /// <summary>The network's own per-frame work (answering loads, ending clips, drawing).</summary>
    protected virtual void OnFrame(Engine engine) { }

    /// <summary>A load was asked for; answer it now or later with <see cref="Filled"/> or <see cref="NotFilled"/>.</summary>
    protected internal abstract void LoadRequested(Ad ad);

    /// <summary>A loaded interstitial or video was asked to show; it covers the game until <see cref="Closed"/>.</summary>
    protected internal virtual void ShowRequested(Ad ad) => Covering = ad;

    /// <summary>The ad has loaded: it can be shown (a banner that is wanted appears).</summary>
    protected void Filled(Ad ad)
    {
        if (!ad.IsLoading) { return; }
        ad.IsLoading = false;
        ad.IsLoaded = true;
        if (ad is RewardedVideo video) { Post(video.RaiseLoaded); }
    }

    /// <summary>The load failed (no fill, or a fault); the failed-to-load event follows.</summary>
    protected void NotFilled(Ad ad, string error)
    {
        if (!ad.IsLoading) { return; }
        ad.IsLoading = false;
        Post(() => ad.RaiseFailedToLoad(error));
    }

    /// <summary>The video was watched to its reward; its closed event comes when it is closed.</summary>
    protected void Rewarded(RewardedVideo video, string type, double amount) => Post(() => video.RaiseEarnedReward(type, amount));

    /// <summary>The player closed the covering ad.</summary>
    protected void Closed(Ad ad)
    {
        if (!ad.IsShowing) { return; }
        ad.IsShowing = false;
        if (Covering == ad) { Covering = null; }
        if (ad is FullScreenAd shown) { Post(shown.RaiseClosed); }
    }

    private void Post(Action deliver) => _posted.Add(deliver);

    private T Made<T>(T ad) where T : Ad
    {
        _ads.Add(ad);
        return ad;
    }
}
