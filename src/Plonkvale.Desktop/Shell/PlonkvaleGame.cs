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
    private WindowPlace _windowed;
    private bool _skipNextDelta;
    private readonly Stopwatch _clock = new();
    private FrameRenderer? _renderer;
    private Rectangle _view;
    private bool _frameOpen;
    private int _framesDrawn;
    private TimeSpan _lastFrameStart;
    private long _frameWorkStart;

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
        var place = options.FullScreen is null ? settings.Window : null;
        _windowed = place ?? new WindowPlace(1280, 720, null, null);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowed.Width,
            PreferredBackBufferHeight = _windowed.Height,
            SynchronizeWithVerticalRetrace = true,
            IsFullScreen = fullScreen,
            HardwareModeSwitch = false,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
    }

    public Engine Engine { get; }
    public string FirstScene { get; }

    /// <summary>What the process should exit with once the window closes.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Called after each frame is drawn (the benchmark measures with it).</summary>
    public Action<PlonkvaleGame>? AfterFrame { get; set; }

    /// <summary>CPU time of the last frame from input to the end of drawing, without waiting for the screen.</summary>
    public TimeSpan LastFrameWork { get; private set; }

    public FrameRenderer Renderer => _renderer ?? throw new InvalidOperationException("The window is not open yet.");

    protected override void Initialize()
    {
        Window.Title = "Plonkvale";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => UpdateView();
        if (!_graphics.IsFullScreen && _windowed is { X: { } x, Y: { } y }) { Window.Position = new Point(x, y); }
        // SDL is running once the game exists, so the event watch can go in now.
        _input = new InputBridge();
        if (_input.WatchFailure is { } failure) { _log.LogWarning("Input is polled once a frame (the event watch is not available: {Reason})", failure); }
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _renderer = new FrameRenderer(GraphicsDevice, _contentFolder, _log);
        Engine.Ui.TextMeasurer = new Text.UiTextMeasurer(_renderer.Text);
        UpdateView();
        if (!Engine.LoadSceneNow(FirstScene))
        {
            Console.Error.WriteLine($"plonkvale: the scene '{FirstScene}' cannot be loaded.");
            ExitCode = 1;
            Exit();
        }
        _clock.Start();
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        WaitForFrameTime();
        _frameWorkStart = Stopwatch.GetTimestamp();
        if (_frameOpen) { Engine.EndFrame(); }
        var input = _input!;
        FollowWindowAway(input.WindowAway(IsActive));
        input.Sample(Engine.Input.Feed, _view, !_away);
        _autoplay?.BeforeFrame(Engine);
        if (input.FullScreenToggled) { Engine.Services.Settings.Change(s => s with { FullScreen = !_graphics.IsFullScreen }); }
        if (Engine.Services.Settings.Current.FullScreen != _graphics.IsFullScreen) { ToggleFullScreen(); }
        Engine.ScreenSize = new System.Numerics.Vector2(_view.Width, _view.Height);
        var delta = _skipNextDelta ? 0 : (float)gameTime.ElapsedGameTime.TotalSeconds;
        _skipNextDelta = false;
        Engine.Update(delta);
        _frameOpen = true;
        base.Update(gameTime);
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        Renderer.Draw(Engine, _view);
        _framesDrawn++;
        if (_options.Screenshot is { } file && ScreenshotDue())
        {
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
        Engine.EndFrame();
        _frameOpen = false;
        // The exit panels' "yes" asks the game to end; the progress store has committed with the frame.
        if (Engine.Services.Device is DesktopDevice { QuitRequested: true }) { Exit(); }
        LastFrameWork = Stopwatch.GetElapsedTime(_frameWorkStart);
        AfterFrame?.Invoke(this);
        base.Draw(gameTime);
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
        if (!_graphics.IsFullScreen) { KeepWindowPlace(); }
        Engine.Services.Settings.Change(s => s with { Window = _windowed });
        base.OnExiting(sender, args);
    }

    private void KeepWindowPlace()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) { return; }
        _windowed = new WindowPlace(bounds.Width, bounds.Height, Window.Position.X, Window.Position.Y);
    }

    protected override void UnloadContent()
    {
        _input?.Dispose();
        _renderer?.Dispose();
        base.UnloadContent();
    }

    private bool ScreenshotDue() => _options.AfterSeconds is { } seconds
        ? _clock.Elapsed.TotalSeconds >= seconds
        : _framesDrawn >= _options.AfterFrames;

    private void ToggleFullScreen()
    {
        if (!_graphics.IsFullScreen) { KeepWindowPlace(); }
        _graphics.ToggleFullScreen();
        UpdateView();
    }

    private void UpdateView()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (!_graphics.IsFullScreen && (pp.BackBufferWidth != Window.ClientBounds.Width || pp.BackBufferHeight != Window.ClientBounds.Height) && Window.ClientBounds.Width > 0)
        {
            _graphics.PreferredBackBufferWidth = Window.ClientBounds.Width;
            _graphics.PreferredBackBufferHeight = Window.ClientBounds.Height;
            _graphics.ApplyChanges();
        }
        _view = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>Holds the loop to the engine's target frame rate where vsync does not (no monitor, a fast one).</summary>
    private void WaitForFrameTime()
    {
        var rate = Engine.Time.TargetFrameRate;
        if (rate <= 0) { return; }
        var due = _lastFrameStart + TimeSpan.FromSeconds(1.0 / rate);
        while (_clock.Elapsed < due)
        {
            var left = due - _clock.Elapsed;
            if (left > TimeSpan.FromMilliseconds(2)) { Thread.Sleep(left - TimeSpan.FromMilliseconds(1)); }
            else { Thread.SpinWait(50); }
        }
        _lastFrameStart = _clock.Elapsed;
    }
}
