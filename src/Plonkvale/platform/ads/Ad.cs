namespace Plonkvale.Platform;

/// <summary>
/// One ad object of the ad network, made for an ad unit id. Loading is asked for with
/// <see cref="Load"/> and answered later by the network; whether it has loaded can be read at any
/// time. Every event of an ad arrives on the game's main thread, in a frame after the one in which
/// its cause happened.
/// </summary>
public abstract class Ad
{
    private protected Ad(AdNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
    }

    public AdNetwork Network { get; }

    public string UnitId { get; }

    /// <summary>The ad has been filled and can be shown.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>A load has been asked for and not answered yet.</summary>
    public bool IsLoading { get; internal set; }

    /// <summary>The ad covers the screen (or, for a banner, is on it).</summary>
    public bool IsShowing { get; internal set; }

    /// <summary>Asks the network for an ad (the default request); the answer comes later.</summary>
    public void Load()
    {
        if (IsLoading || IsShowing) { return; }
        IsLoaded = false;
        IsLoading = true;
        Network.LoadRequested(this);
    }

    public event Action<string>? FailedToLoad;

    internal void RaiseFailedToLoad(string error) => FailedToLoad?.Invoke(error);

    public override string ToString() => $"{GetType().Name} '{UnitId}'";
}

/// <summary>An ad that covers the screen when shown, until the player closes it.</summary>
public abstract class FullScreenAd : Ad
{
    private protected FullScreenAd(AdNetwork network, string unitId) : base(network, unitId) { }

    public event Action? Closed;

    /// <summary>Covers the screen when loaded; a shown ad must be loaded again before it shows again.</summary>
    public void Show()
    {
        if (!IsLoaded || IsShowing) { return; }
        IsLoaded = false;
        IsShowing = true;
        Network.ShowRequested(this);
    }

    internal void RaiseClosed() => Closed?.Invoke();
}

/// <summary>A full-screen ad that the player closes.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string unitId) : base(network, unitId) { }
}

/// <summary>A rewarded video: a full-screen clip that grants a reward when watched to its end.</summary>
public sealed class RewardedVideo : FullScreenAd
{
    internal RewardedVideo(AdNetwork network, string unitId) : base(network, unitId) { }

    public event Action? Loaded;

    /// <summary>The reward's type and amount.</summary>
    public event Action<string, double>? EarnedReward;

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseEarnedReward(string type, double amount) => EarnedReward?.Invoke(type, amount);
}

/// <summary>A banner view: shown over the game at its place until hidden. Shown before it has loaded, it appears once it loads.</summary>
public sealed class BannerView : Ad
{
    internal BannerView(AdNetwork network, string unitId, BannerSize size, BannerPosition position) : base(network, unitId)
    {
        Size = size;
        Position = position;
    }

    public BannerSize Size { get; }

    public BannerPosition Position { get; }

    /// <summary>The game wants it on the screen (it is drawn once it has loaded).</summary>
    public bool IsWanted { get; private set; }

    /// <summary>On the screen now: wanted and loaded.</summary>
    public bool IsVisible => IsWanted && IsLoaded;

    public void Show() => IsWanted = true;

    public void Hide() => IsWanted = false;
}
