namespace Plonkvale.Platform;

/// <summary>
/// The house network's screens, drawn by the game over everything else: the bottom banner, the
/// rectangle, the interstitial whose close button appears after <see cref="CloseDelay"/>, and the
/// rewarded clip of <see cref="ClipSeconds"/> with its progress bar and close button. Its clocks
/// run on real time, since game time is held while an ad covers the game.
/// </summary>
public sealed class HouseAdScreen : Component
{
    public const string SceneName = "ads/HouseAds";
    public const float CloseDelay = 2f;
    public const float ClipSeconds = 7f;

    public GameObject? banner, rectangle, interstitial, video, closeInterstitial, closeVideo, clipBall, rewardNote;
    public UIImage? bannerPicture, rectanglePicture, picture, progress;
    public UIText? bannerText, rectangleText, headline, tagline;
    public GameObject[] clipBottles = [];
    public Sprite[] pictures = [];

    private float _shownFor;
    private bool _clipEnded;

    /// <summary>The close button of the covering screen was pressed.</summary>
    public event Action? CloseClicked;

    /// <summary>The clip has played to its end.</summary>
    public event Action? ClipEnded;

    public bool ShowsInterstitial => interstitial is { ActiveSelf: true };
    public bool ShowsVideo => video is { ActiveSelf: true };

    /// <summary>The covering screen shows its close button.</summary>
    public bool CanClose => (ShowsInterstitial && closeInterstitial is { ActiveSelf: true }) || (ShowsVideo && closeVideo is { ActiveSelf: true });

    /// <summary>Seconds the covering screen has shown.</summary>
    public float ShownFor => _shownFor;

    protected override void OnCreated()
    {
        foreach (var close in new[] { closeInterstitial, closeVideo })
        {
            if (close?.GetComponent<Button>() is { } button) { button.Clicked += () => CloseClicked?.Invoke(); }
        }
    }

    public void SetBanner(BannerSize size, int? promotion)
    {
        var (view, image, text) = size == BannerSize.SmartBanner ? (banner, bannerPicture, bannerText) : (rectangle, rectanglePicture, rectangleText);
        view?.SetActive(promotion is not null);
        if (promotion is not { } p) { return; }
        Fill(image, p);
        if (text is not null) { text.Text = HousePromotion.All[p].BannerLine; }
    }

    /// <summary>Covers the game with the interstitial of a promotion, or with the clip; null takes every cover away.</summary>
    public void Cover(Ad? ad, int promotion)
    {
        var isVideo = ad is RewardedVideo;
        var isInterstitial = ad is InterstitialAd;
        if (isInterstitial && !ShowsInterstitial)
        {
            Fill(picture, promotion);
            var p = HousePromotion.All[promotion];
            if (headline is not null) { headline.Text = p.Headline; }
            if (tagline is not null) { tagline.Text = p.Tagline; }
            Restart();
        }
        if (isVideo && !ShowsVideo) { Restart(); }
        interstitial?.SetActive(isInterstitial);
        video?.SetActive(isVideo);
    }

    protected override void OnFrame()
    {
        if (!ShowsInterstitial && !ShowsVideo) { return; }
        _shownFor += Time.UnscaledDeltaTime;
        closeInterstitial?.SetActive(_shownFor >= CloseDelay);
        if (!ShowsVideo) { return; }
        var t = Math.Min(1f, _shownFor / ClipSeconds);
        if (progress is not null) { progress.FillAmount = t; }
        AnimateClip(t);
        if (t >= 1 && !_clipEnded)
        {
            _clipEnded = true;
            rewardNote?.SetActive(true);
            ClipEnded?.Invoke();
        }
    }

    /// <summary>The clip: the ball leaves the slingshot on an arc, strikes the plank and the bottles tip over one by one.</summary>
    private void AnimateClip(float t)
    {
        var flight = Math.Clamp(t / 0.45f, 0, 1);
        if (clipBall is not null)
        {
            var x = -560 + 1040 * flight;
            var y = -150 + 420 * 4 * flight * (1 - flight) - 80 * flight;
            clipBall.Transform.LocalPosition = new(x, y, 0);
            clipBall.Transform.LocalAngle = -720 * flight;
        }
        for (var i = 0; i < clipBottles.Length; i++)
        {
            var fall = Math.Clamp((t - 0.45f - 0.08f * i) / 0.12f, 0, 1);
            clipBottles[i].Transform.LocalAngle = -95 * fall;
        }
    }

    private void Restart()
    {
        _shownFor = 0;
        _clipEnded = false;
        rewardNote?.SetActive(false);
        closeInterstitial?.SetActive(false);
        AnimateClip(0);
        if (progress is not null) { progress.FillAmount = 0; }
    }

    private void Fill(UIImage? image, int promotion)
    {
        if (image is not null && pictures.Length > 0) { image.Sprite = pictures[promotion % pictures.Length]; }
    }
}
