/*
 * Runs the game's configuration download against a loopback HTTP server and checks what reaches
 * the shared values in ads.Global. A test hands the server's Url to an AdsHost, starts a scene and
 * steps frames until loadedFromServer turns true. That flag means the attempt is settled, not that
 * it worked: a failed download sets it too, while a body that cannot be parsed leaves it false, so
 * the next scene start asks again. Retries are proved or ruled out by the number of entries in
 * server.Paths.
 */
using Plonkvale.Platform;
using Plonkvale.Platform.Content;

namespace Plonkvale.Tests.Ads;

/// <summary>The remote configuration fetched from a real HTTP server on the loopback, as the splash and the world selection fetch it.</summary>
public sealed class ConfigDownloadTests
{
    private const string Menu = AdLaunch.WorldSelectionScene;

    /// <summary>
    /// The expected numbers in the sample test come from this content file, so a change to its
    /// values must be matched there.
    /// </summary>
    private static string SampleConfig => File.ReadAllText(Path.Combine(ContentCatalog.Locate().Root, "config", "zq3Config.json"));

    [Fact]
    public void The_sample_configuration_fills_every_shared_value_with_gaps_as_seconds()
    {
        using var server = new LoopbackServer(SampleConfig);
        using var ads = new AdsHost(server.Url).Start(Menu);
        // The answer travels over a real socket, so the frame it lands on is not fixed and the
        // wait is on the flag, not on a frame count.
        ads.StepUntilReal(() => ads.Global.loadedFromServer, "the configuration");

        // Url already ends in a slash, so a single slash here proves the file name was joined
        // without doubling it. One entry also proves one request.
        Assert.Equal(["/zq3Config.json"], server.Paths);
        Assert.Equal((30f, 45f, 60f, 90f), (ads.Global.AdGap1, ads.Global.AdGap2, ads.Global.AdGap3, ads.Global.AdGap4));
        Assert.Equal(30.5f, ads.Global.const1);
        Assert.Equal((3, 3, 2, 2), (ads.Global.retryCount1, ads.Global.retryCount2, ads.Global.retryCount3, ads.Global.retryCount4));
        Assert.Equal((true, false, true), (ads.Global.backFillAds, ads.Global.useAnalytics, ads.Global.useIAP));
        Assert.Equal((3, 30f, 180f), (ads.Global.bannerLevel, ads.Global.backFillAdGap, ads.Global.backFillAdGapToContinue));
        Assert.True(ads.Global.gadsEnabled && ads.Global.InterstitalAdEnabled && ads.Global.RewardedAdEnabled && ads.Global.BannerAdEnabled && ads.Global.LaunchAdEnabled);
        Assert.Empty(ads.Errors);
    }

    [Fact]
    public void Missing_keys_read_zero_or_false_and_keys_match_only_in_their_exact_case()
    {
        // Three keys come close to a field without matching: a lower-case first letter, another
        // spelling, and all capitals. Their values are true and 9, so a looser match would show up
        // in the asserts.
        const string body = """{ "adGap2": 45, "gadsEnabled": true, "interstitalAdEnabled": true, "InterstitialAdEnabled": true, "BANNERLEVEL": 9, "extra": "ignored" }""";
        using var server = new LoopbackServer(body);
        using var ads = new AdsHost(server.Url).Start(Menu);
        ads.StepUntilReal(() => ads.Global.loadedFromServer, "the configuration");

        Assert.Equal(45f, ads.Global.AdGap2);
        Assert.True(ads.Global.gadsEnabled);
        Assert.False(ads.Global.InterstitalAdEnabled);
        // AdGap1 starts at 30, as the failed-download test shows, so zero here means that a parsed
        // body overwrites values it does not mention.
        Assert.Equal((0f, 0f, 0f), (ads.Global.AdGap1, ads.Global.AdGap3, ads.Global.AdGap4));
        Assert.Equal(0, ads.Global.bannerLevel);
        Assert.False(ads.Global.backFillAds, "a missing flag is false even where the game starts with true");
        Assert.Equal(0f, ads.Global.backFillAdGap);
    }

    /// <summary>
    /// The last row is valid JSON with status 200, and its padding alone fills MaxBytes, so size is
    /// its one reason to fail. Had it been applied, AdGap1 would be 5 and not 30.
    /// </summary>
    public static TheoryData<string, int, string> Failures => new()
    {
        { "a 404", 404, "{}" },
        { "a server error", 500, "oops" },
        { "a body over 64 KiB", 200, "{\"adGap1\": 5, \"pad\": \"" + new string('x', HttpTextDownloader.MaxBytes) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_logs_one_error_keeps_the_start_values_and_is_not_tried_again(string what, int status, string body)
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Answer(status, body));
        using var ads = new AdsHost(server.Url).Start(Menu);
        ads.StepUntilReal(() => ads.Global.loadedFromServer, what);

        Assert.Single(ads.Errors);
        Assert.Equal(30f, ads.Global.AdGap1);
        Assert.False(ads.Global.gadsEnabled);
        // The flag is already true, so this second start must send no request. Ten frames give a
        // wrong one time to begin.
        ads.Start(Menu);
        ads.Host.Step(10);
        Assert.Single(server.Paths);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("not an address")]
    public void A_host_that_is_not_http_is_an_error_and_nothing_is_read(string host)
    {
        using var ads = new AdsHost(host).Start(Menu);
        // No server runs here. The address is turned down without waiting on a network, so two
        // frames are enough.
        ads.Host.Step(2);

        Assert.True(ads.Global.loadedFromServer);
        Assert.Single(ads.Errors);
        Assert.False(ads.Global.gadsEnabled);
    }

    [Fact]
    public void A_body_that_is_not_json_is_tried_again_at_the_next_start_and_then_applied()
    {
        // The handler gets the zero-based request number: request 0 succeeds as HTTP but fails to
        // parse, and later ones bring good JSON.
        using var server = new LoopbackServer(i => new LoopbackServer.Answer(200, i == 0 ? "<html>Service unavailable</html>" : """{ "gadsEnabled": true, "adGap1": 12 }"""));
        using var ads = new AdsHost(server.Url).Start(Menu);
        // The wait is on the error because loadedFromServer stays false on this path.
        ads.StepUntilReal(() => ads.Errors.Any(), "the parse error");
        ads.Host.Step(5);

        Assert.False(ads.Global.loadedFromServer);
        Assert.False(ads.Global.gadsEnabled);
        Assert.Single(server.Paths);

        ads.Start(Menu);
        ads.StepUntilReal(() => ads.Global.loadedFromServer, "the second download");
        Assert.Equal(2, server.Paths.Count);
        Assert.True(ads.Global.gadsEnabled);
        Assert.Equal(12f, ads.Global.AdGap1);
        Assert.Single(ads.Errors);
    }

    [Fact]
    public void Leaving_the_splash_mid_download_abandons_it_and_the_world_selection_fetches_anew()
    {
        // The 20 s delay keeps the first answer pending while the scene changes. If the abandoned
        // download were applied after all, AdGap1 would be 1 and not 7. Disposing the server ends
        // the delay early.
        using var server = new LoopbackServer(i => i == 0
            ? new LoopbackServer.Answer(200, """{ "adGap1": 1 }""", TimeSpan.FromSeconds(20))
            : new LoopbackServer.Answer(200, """{ "gadsEnabled": true, "adGap1": 7 }"""));
        using var ads = new AdsHost(server.Url).Start(AdLaunch.SplashScene);
        // The server records a path before it starts the delay, so this point is reached with the
        // answer still outstanding.
        ads.StepUntilReal(() => server.Paths.Count == 1, "the splash's request");

        ads.Start(Menu);
        Assert.False(ads.Global.loadedFromServer);
        ads.StepUntilReal(() => ads.Global.loadedFromServer, "the world selection's download");

        Assert.Equal(2, server.Paths.Count);
        Assert.Equal(7f, ads.Global.AdGap1);
        // Abandoning a download must not be logged as a failed one.
        Assert.Empty(ads.Errors);
    }
}
