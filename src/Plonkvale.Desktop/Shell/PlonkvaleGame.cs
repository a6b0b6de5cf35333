using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework;
using Plonkvale.Desktop.Cli;
using Plonkvale.Desktop.Drawing;
using Plonkvale.Platform;
using Plonkvale.Play;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// The window: 1280x720 by default, resizable, a 16:9 view kept with dark bars, F11 for full
/// screen, vsync. Each MonoGame frame is one engine frame: input, <see cref="Engine.Update"/>,
/// drawing, <see cref="Engine.EndFrame"/>. Physics keeps the engine's own fixed step.
/// </summary>
public sealed class PlonkvaleGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly Autoplay? _autoplay;
    private readonly string _contentFolder;
    private readonly ILogger _log;
    private InputBridge? _input;
    private bool _away;
    private bool _screenshotDone;
    private WindowPlace _windowed;
    private bool _skipNextDelta;
    private readonly Stopwatch _clock = new();
    private FrameRenderer? _renderer;
    private Rectangle _view;
    private bool _fullScreenSetting;
    private bool _fullScreen;
    private bool _frameOpen;
    private int _framesDrawn;
    private TimeSpan _lastFrameStart;
    private readonly FrameTiming _timing = new();
    private string? _preparedScene;
    private ScenePreparation? _loading;
    private long _loadingSince;
    private (int Images, int Early) _preparedBefore;
    private double _heldSeconds;

    /// <summary>How long a tick may go on making a scene ready before the loop goes round again.</summary>
    private const double LoadStepMs = 4;

    public PlonkvaleGame(Engine engine, string firstScene, LaunchOptions options, string contentFolder, ILogger log)
    {
        Engine = engine;
        FirstScene = firstScene;
        _options = options;
        _autoplay = options.Autoplay is { } throws ? new Autoplay(ThrowList.Parse(throws), log) : null;
        _contentFolder = contentFolder;
        _log = log;
        var settings = engine.Services.Settings.Current;
        // The command line's --windowed/--fullscreen win for this run; else the last window the player had.
        var fullScreen = options.FullScreen ?? settings.FullScreen;
        _fullScreenSetting = settings.FullScreen;
        _fullScreen = fullScreen;
        var place = options.FullScreen is null ? settings.Window : null;
        _windowed = place ?? new WindowPlace(1280, 720, null, null);
        var (width, height) = fullScreen ? DisplaySize() : (_windowed.Width, _windowed.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            IsFullScreen = false,
            HardwareModeSwitch = false,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        // The frame's picture stays when drawing turns to a target of its own and back (a scene
        // load once rehearsed the new scene's first draw in one; it now draws into the back buffer,
        // which nothing presents before the scene's first frame draws it anew).
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = Microsoft.Xna.Framework.Graphics.RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
    }

    public Engine Engine { get; }
    public string FirstScene { get; }

    /// <summary>What the process should exit with once the window closes.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Called after each frame is drawn (the benchmark measures with it).</summary>
    public Action<PlonkvaleGame>? AfterFrame { get; set; }

    /// <summary>Wall time of the last frame from input to the end of drawing, without waiting for the screen.</summary>
    public TimeSpan LastFrameWork { get; private set; }

    /// <summary>The first scene's images, decoded while the window opened (null: the scene's load decodes them).</summary>
    public EarlyImages? EarlyImages { get; set; }

    /// <summary>From the process's start to the moment the first drawn frame was handed to the screen; null before it.</summary>
    public TimeSpan? FirstFrameShown { get; private set; }

    /// <summary>The main thread's CPU time of the last frame, as a whole and per part.</summary>
    public FrameTiming LastFrame => _timing;

    /// <summary>How long making the last scene ready took (its images, texts and first draw).</summary>
    public TimeSpan LastScenePreparation { get; private set; }

    /// <summary>The last tick drew nothing: a scene was being made ready, and the last picture stayed on the screen.</summary>
    public bool LastFrameHeld { get; private set; }

    public FrameRenderer Renderer => _renderer ?? throw new InvalidOperationException("The window is not open yet.");

    protected override void Initialize()
    {
        Window.Title = "Plonkvale";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => UpdateView();
        if (_fullScreen) { Window.IsBorderless = true; }
        else if (_windowed is { X: { } x, Y: { } y }) { Window.Position = new Point(x, y); }
        // SDL is running once the game exists, so the event watch can go in now.
        _input = new InputBridge();
        if (_input.WatchFailure is { } failure) { _log.LogWarning("Input is polled once a frame (the event watch is not available: {Reason})", failure); }
        base.Initialize();
    }

    protected override void LoadContent()
    {
        // Opening the sound device takes several milliseconds: on a worker while the first scene
        // is made ready, not in the first frame nor in the frame of the first sound.
        if (Engine.Services.Audio is Audio.DeviceAudioOutput sound) { sound.Open(); }
        _renderer = new FrameRenderer(GraphicsDevice, _contentFolder, _log);
        _renderer.Textures.Early = EarlyImages;
        Engine.Ui.TextMeasurer = new Text.UiTextMeasurer(_renderer.Text);
        UpdateView();
        // The window's drawing surface takes its size at the first present after a resize; one
        // blank present here keeps the first frame from being drawn at the window's first size.
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        GraphicsDevice.Present();
        if (_autoplay is not null) { Autoplay.BeforeFirstScene(Engine, FirstScene); }
        if (!Engine.LoadSceneNow(FirstScene))
        {
            Console.Error.WriteLine($"plonkvale: the scene '{FirstScene}' cannot be loaded.");
            ExitCode = 1;
            Exit();
        }
        PrepareScene();
        ContinueLoading(double.PositiveInfinity);
        _clock.Start();
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        WaitForFrameTime();
        _timing.Begin();
        if (_frameOpen) { FinishFrame(); }
        if (_loading is not null)
        {
            // The new scene is getting ready: nothing is updated or drawn this tick, the last picture
            // stays. The tick that finishes it is held too, so the first frame of the scene is a frame alone.
            ContinueLoading(LoadStepMs);
            _heldSeconds += gameTime.ElapsedGameTime.TotalSeconds;
            LastFrameHeld = true;
            _timing.Finish();
            LastFrameWork = TimeSpan.FromMilliseconds(_timing.WallMs);
            SuppressDraw();
            AfterFrame?.Invoke(this);
            base.Update(gameTime);
            return;
        }
        LastFrameHeld = false;
        UpdateView();
        var input = _input!;
        FollowWindowAway(input.WindowAway(IsActive));
        input.Sample(Engine.Input.Feed, _view, !_away);
        _autoplay?.BeforeFrame(Engine);
        FollowFullScreenSetting(input.FullScreenToggled);
        Engine.ScreenSize = new System.Numerics.Vector2(_view.Width, _view.Height);
        // The time a scene took to get ready counts, as it did when it loaded inside one frame
        // (the autoplay plays frames of the headless player's length whatever the window's time).
        var delta = _skipNextDelta ? 0 : _autoplay?.FrameSeconds(Engine) ?? (float)(gameTime.ElapsedGameTime.TotalSeconds + _heldSeconds);
        (_skipNextDelta, _heldSeconds) = (false, 0);
        _timing.Mark(FramePhase.Input);
        Engine.Update(delta);
        _timing.Mark(FramePhase.Update);
        _frameOpen = true;
        base.Update(gameTime);
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        Renderer.Draw(Engine, _view);
        _framesDrawn++;
        // Once: the frames MonoGame may still draw before Exit takes effect write nothing more.
        if (_options.Screenshot is { } file && !_screenshotDone && ScreenshotDue())
        {
            _screenshotDone = true;
            try
            {
                Screenshot.Save(GraphicsDevice, file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"plonkvale: the screenshot could not be written to {file}: {e.Message}");
                ExitCode = 1;
            }
            Exit();
        }
        _timing.Mark(FramePhase.Draw);
        FinishFrame();
        // The exit panels' "yes" asks the game to end; the progress store has committed with the frame.
        if (Engine.Services.Device is DesktopDevice { QuitRequested: true }) { Exit(); }
        _timing.Finish();
        LastFrameWork = TimeSpan.FromMilliseconds(_timing.WallMs);
        AfterFrame?.Invoke(this);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (FirstFrameShown is not null || _framesDrawn == 0) { return; }
        using var self = Process.GetCurrentProcess();
        FirstFrameShown = DateTime.Now - self.StartTime;
        // The processor time too: on a busy machine the wait for a core can be much of the start.
        _log.LogInformation("The first frame was shown {Seconds:0.000} s after the process started ({Width}x{Height}, {Cpu:0.000} s of processor time)",
            FirstFrameShown.Value.TotalSeconds, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight,
            self.TotalProcessorTime.TotalSeconds);
    }

    /// <summary>The engine's end of frame (a scene change among it), then the new scene's images.</summary>
    private void FinishFrame()
    {
        Engine.EndFrame();
        _frameOpen = false;
        _timing.Mark(FramePhase.End);
        PrepareScene();
        _timing.Mark(FramePhase.Prepare);
    }

    /// <summary>
    /// After a scene change, every image the new scene can draw is decoded (on worker threads) and
    /// uploaded before its first frame, its texts' glyphs are made and its first draw rehearsed,
    /// so no frame of play stops to load one. This starts it; <see cref="ContinueLoading"/> goes on
    /// with it a few milliseconds a tick, the last picture staying on the screen meanwhile.
    /// </summary>
    private void PrepareScene()
    {
        // A scene played again draws the images it drew before, which the cache still holds.
        if (Engine.ActiveSceneName == _preparedScene) { return; }
        _preparedScene = Engine.ActiveSceneName;
        _loading?.Dispose();
        _preparedBefore = (Renderer.Textures.Prepared, Renderer.Textures.PreparedEarly);
        NativeHeap.Loading();
        _loading = Renderer.BeginPrepare(Engine);
        _loadingSince = Stopwatch.GetTimestamp();
    }

    /// <summary>Goes on making the new scene ready for about <paramref name="budgetMs"/>.</summary>
    private void ContinueLoading(double budgetMs)
    {
        if (_loading is not { } loading) { return; }
        var ready = loading.Step(_view, budgetMs);
        _timing.Mark(FramePhase.Prepare);
        if (!ready) { return; }
        loading.Dispose();
        _loading = null;
        NativeHeap.Loaded();
        LastScenePreparation = Stopwatch.GetElapsedTime(_loadingSince);
        var textures = Renderer.Textures;
        _log.LogDebug("{Scene}: {Count} images made ready in {Ms:0} ms, {Early} of them decoded while the window opened",
            _preparedScene, textures.Prepared - _preparedBefore.Images, LastScenePreparation.TotalMilliseconds, textures.PreparedEarly - _preparedBefore.Early);
        _log.LogDebug("Scene {Scene} ready: {Held} images held, {Megabytes:0.0} MB of textures; {Late} images loaded late so far",
            _preparedScene, textures.HeldImages, textures.TextureBytes / 1048576.0, textures.LateLoads);
    }

    /// <summary>
    /// Minimised or out of focus, the game holds its time and sound (the engine's app pause);
    /// back again, it goes on from where it was: the time spent away is not counted.
    /// </summary>
    private void FollowWindowAway(bool away)
    {
        if (away == _away) { return; }
        _away = away;
        _log.LogInformation(away ? "The window went away: game time and sound are held" : "The window is back: the game goes on");
        if (away) { InputBridge.LetGo(Engine.Input.Feed); }
        else { _skipNextDelta = true; }
        Engine.SetAppPaused(away);
    }

    /// <summary>The window's size and place are the player's for the next start (the last windowed ones while full screen).</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_fullScreen) { KeepWindowPlace(); }
        Engine.Services.Settings.Change(s => s with { Window = _windowed });
        base.OnExiting(sender, args);
    }

    /// <summary>
    /// The window's size and place as the next start asks for them. On X11 the place asked for is
    /// the frame's (the window manager's borders are not known before the window shows) while
    /// the place read back is the inside's, so the borders are taken off, or the window would
    /// creep down by its title bar at every start.
    /// </summary>
    private void KeepWindowPlace()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) { return; }
        var (left, top) = OperatingSystem.IsLinux() ? Sdl.BordersOf(Window.Handle) : (0, 0);
        _windowed = new WindowPlace(bounds.Width, bounds.Height, Window.Position.X - left, Window.Position.Y - top);
    }

    protected override void UnloadContent()
    {
        _loading?.Dispose();
        _autoplay?.Finish();
        _input?.Dispose();
        _renderer?.Dispose();
        base.UnloadContent();
    }

    private bool ScreenshotDue() => _options.AfterSeconds is { } seconds
        ? _clock.Elapsed.TotalSeconds >= seconds
        : _framesDrawn >= _options.AfterFrames;

    /// <summary>
    /// F11 switches full screen and keeps the choice in the settings; a change of the setting (the
    /// settings panel) switches to it. A run started with --fullscreen or --windowed stays so until
    /// the player changes it, whatever the stored setting says.
    /// </summary>
    private void FollowFullScreenSetting(bool toggled)
    {
        var settings = Engine.Services.Settings;
        if (toggled)
        {
            ToggleFullScreen();
            settings.Change(s => s with { FullScreen = _fullScreen });
        }
        var wanted = settings.Current.FullScreen;
        if (wanted == _fullScreenSetting) { return; }
        _fullScreenSetting = wanted;
        if (wanted != _fullScreen) { ToggleFullScreen(); }
    }

    /// <summary>
    /// Full screen is a borderless window the size of the display at its top-left corner: it needs
    /// no window manager (the system's full-screen request does, and without one the window kept
    /// its first size in a corner of the screen).
    /// </summary>
    private void ToggleFullScreen()
    {
        if (!_fullScreen) { KeepWindowPlace(); }
        _fullScreen = !_fullScreen;
        Window.IsBorderless = _fullScreen;
        if (_fullScreen) { Window.Position = Point.Zero; }
        else if (_windowed is { X: { } x, Y: { } y }) { Window.Position = new Point(x, y); }
        var (width, height) = _fullScreen ? DisplaySize() : (_windowed.Width, _windowed.Height);
        (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = (width, height);
        _graphics.ApplyChanges();
        UpdateView();
    }

    /// <summary>
    /// The view follows the window's real size: a window's client area, or the whole display in
    /// full screen. Asked every frame, since without a window manager no resize event may come.
    /// </summary>
    private void UpdateView()
    {
        var (width, height) = _fullScreen ? DisplaySize() : (Window.ClientBounds.Width, Window.ClientBounds.Height);
        var pp = GraphicsDevice.PresentationParameters;
        if ((pp.BackBufferWidth != width || pp.BackBufferHeight != height) && width > 0 && height > 0)
        {
            if (_fullScreen) { Window.Position = Point.Zero; }
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
            pp = GraphicsDevice.PresentationParameters;
        }
        _view = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private static (int Width, int Height) DisplaySize()
    {
        var mode = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return (mode.Width, mode.Height);
    }

    /// <summary>Holds the loop to the engine's target frame rate where vsync does not (no monitor, a fast one).</summary>
    private void WaitForFrameTime()
    {
        // An autoplayed level steps by the headless player's frame, so it is held to that frame's pace.
        var seconds = _autoplay?.FrameSeconds(Engine) is { } frame ? frame
            : Engine.Time.TargetFrameRate > 0 ? 1.0 / Engine.Time.TargetFrameRate : 0;
        if (seconds <= 0) { return; }
        var due = _lastFrameStart + TimeSpan.FromSeconds(seconds);
        while (_clock.Elapsed < due)
        {
            var left = due - _clock.Elapsed;
            if (left > TimeSpan.FromMilliseconds(2)) { Thread.Sleep(left - TimeSpan.FromMilliseconds(1)); }
            else { Thread.SpinWait(50); }
        }
        _lastFrameStart = _clock.Elapsed;
    }
}
