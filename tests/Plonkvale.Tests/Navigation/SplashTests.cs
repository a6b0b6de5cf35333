/*
 * Loads the splash scene in a headless host and checks its countdown by stepping simulated time.
 * The constructor runs anew for each test, as xUnit creates one instance per fact, so no countdown
 * state carries over. Tests advance the host and then look at the scene's objects or at the names
 * recorded in _scenes.Loaded.
 */
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Navigation;

public sealed class SplashTests : IDisposable
{
    private readonly NavScenes _scenes = new("""{ "objects": [] }""");
    private readonly HeadlessHost _host;

    public SplashTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Content = _scenes.Catalog, Scenes = _scenes });
        _host.Load("Splashscreen");
        // Empties the record after the splash's own load, so that Assert.Empty and the Count > 0
        // conditions react to the countdown alone.
        _scenes.Loaded.Clear();
    }

    public void Dispose() => _scenes.Dispose();

    private CountDownSplash Countdown => _host.Get<CountDownSplash>("Splash");

    [Fact]
    public void From_five_the_title_shows_after_two_seconds_and_the_menu_is_asked_for_after_four()
    {
        // The steps land at 1.9, 2.1, 3.9 and 4.1 seconds, which brackets both moments by 0.1 s.
        _host.StepSeconds(1.9f);
        Assert.False(_host.Find("Canvas/Title").ActiveSelf);
        _host.StepSeconds(0.2f);
        Assert.True(_host.Find("Canvas/Title").ActiveSelf);
        _host.StepSeconds(1.8f);
        Assert.Empty(_scenes.Loaded);
        _host.StepSeconds(0.2f);
        Assert.Equal([CountDownSplash.NextScene], _scenes.Loaded);
    }

    [Fact]
    public void From_two_the_title_never_shows()
    {
        // From five, the title comes with 3 left and the menu with 1 left; a start at 2 is past
        // the first mark and 1 s from the second, within the 1.1 limit.
        Countdown.timeLeft = 2;
        // Taken before the menu request, because the path is looked up in the scene that the
        // request replaces.
        var title = _host.Find("Canvas/Title");
        _host.StepUntil(() => _scenes.Loaded.Count > 0, 1.1f, "the menu request");
        Assert.False(title.ActiveSelf);
    }

    [Fact]
    public void The_sound_holder_the_star_sound_and_the_loader_outlive_the_splash()
    {
        _host.StepUntil(() => _scenes.Loaded.Count > 0, 5);
        Assert.Equal(CountDownSplash.NextScene, _host.Engine.ActiveSceneName);
        var holder = _host.Engine.The<AudioManager>()!;
        Assert.Equal(14, holder.GetComponents<Platform.AudioSource>().Count);
        Assert.True(holder.BGMusic is { Loop: true, IsPlaying: true });
        Assert.Equal("balloonPop", holder.balloonPop!.Clip!.Name);
        Assert.Equal("star", _host.Engine.The<SoundsHandler>()!.source1clips.Single().Name);
        Assert.NotNull(_host.Engine.The<SceneLoader>());
        _host.StepSeconds(0.3f);
        Assert.True(_host.Engine.The<SceneLoader>()!.thisCanvas!.Enabled);
    }

    [Fact]
    public void The_flash_fades_in_half_a_second_and_the_countdown_restores_game_time()
    {
        _host.Engine.Time.TimeScale = 0.5f;
        _host.Step();
        Assert.Equal(1, _host.Engine.Time.TimeScale);
        Assert.Same(_host.Get<Fadeoutsplash>("Splash"), Countdown.fadeScript);
        // Half of the fade time gives an alpha near 0.5; the margin of 0.1 also covers the single
        // step already taken.
        _host.StepSeconds(0.25f);
        Assert.InRange(_host.Get<Platform.SpriteRenderer>("Splash").Color.A, 0.4f, 0.6f);
    }
}
