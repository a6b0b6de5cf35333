using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;
using Plonkvale.Desktop.Audio;
using Plonkvale.Desktop.Cli;
using Plonkvale.Desktop.Scenes;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Scene;
using Plonkvale.Platform.Language;
using Plonkvale.Platform.Store;

namespace Plonkvale.Desktop.Shell;

/// <summary>Puts the game together from the launch options: logging, progress store, sound, scenes, the window.</summary>
public static class Launcher
{
    /// <summary>The first scene when none is asked for: the splash screen once it exists.</summary>
    public const string SplashScene = "Splashscreen";

    public static ILoggerFactory CreateLogging(bool verbose) => LoggerFactory.Create(b => b
        .AddSimpleConsole(o => { o.SingleLine = true; o.TimestampFormat = null; })
        .AddConsole(o => o.LogToStandardErrorThreshold = LogLevel.Trace)
        .SetMinimumLevel(verbose ? LogLevel.Debug : LogLevel.Warning));

    public static int Run(LaunchOptions options, Action<PlonkvaleGame>? afterFrame = null)
    {
        using var logging = CreateLogging(options.Verbose);
        var log = logging.CreateLogger("Plonkvale");
        var catalog = ContentCatalog.Locate();
        var files = new ContentSceneSource(catalog);
        var scenes = new DesktopScenes(files, new CodeScenes(catalog));
        var first = options.Scene ?? (files.SceneNames.Contains(SplashScene) ? SplashScene : "Demo");
        var content = catalog.Root;
        var data = DataFolder.Prepare(options.DataDir);
        using var store = new FileProgressStore(Path.Combine(data, FileProgressStore.DefaultFileName), log);
        using var audio = new DeviceAudioOutput(content, log);
        var analytics = new FileAnalytics(Path.Combine(data, "analytics.jsonl"));
        var device = new DesktopDevice(log);
        var engine = new Engine(new EngineServices
        {
            LoggerFactory = logging, Scenes = scenes, Store = store, Audio = audio, Analytics = analytics, Device = device, Language = options.Language,
        });
        using var game = new PlonkvaleGame(engine, first, options, content, log) { AfterFrame = afterFrame };
        game.Run();
        return game.ExitCode;
    }
}
