using Plonkvale.Platform;

namespace Plonkvale.Tests.Ads;

/// <summary>
/// An ad network a test drives: each load is answered when the test says (or at once, for the
/// units listed in <see cref="FillAtOnce"/>), and a shown ad stays on the screen until the test
/// closes it, with or without the reward. It records every show.
/// </summary>
public sealed class ScriptedAdNetwork : AdNetwork
{
    private readonly List<Ad> _pending = new();

    public override string Name => "scripted";

    /// <summary>Unit ids whose loads are filled as soon as they are asked for.</summary>
    public HashSet<string> FillAtOnce { get; } = new();

    /// <summary>Every interstitial and video shown, in order, by unit id.</summary>
    public List<string> Shown { get; } = new();

    public IEnumerable<T> Made<T>(string unitId) where T : Ad => Ads.OfType<T>().Where(a => a.UnitId == unitId);

    /// <summary>The newest ad made for the unit, or null.</summary>
    public T? Newest<T>(string unitId) where T : Ad => Made<T>(unitId).LastOrDefault();

    protected internal override void LoadRequested(Ad ad)
    {
        if (FillAtOnce.Contains(ad.UnitId)) { Filled(ad); }
        else { _pending.Add(ad); }
    }

    protected internal override void ShowRequested(Ad ad)
    {
        base.ShowRequested(ad);
        Shown.Add(ad.UnitId);
    }

    /// <summary>Answers the pending loads of a unit: filled, or failed with an error.</summary>
    public void Answer(string unitId, bool filled = true)
    {
        foreach (var ad in _pending.Where(a => a.UnitId == unitId).ToList())
        {
            _pending.Remove(ad);
            if (filled) { Filled(ad); } else { NotFilled(ad, "no fill"); }
        }
    }

    /// <summary>The player closes the covering ad; a video watched to its end grants the reward first.</summary>
    public void CloseCovering(bool watchedToEnd = false)
    {
        var ad = Covering ?? throw new InvalidOperationException("No ad covers the game.");
        if (watchedToEnd && ad is RewardedVideo video) { Rewarded(video, "ball", 1); }
        Closed(ad);
    }
}
