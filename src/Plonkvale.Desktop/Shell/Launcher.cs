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
    public const string SplashScene = Plonkvale.Scenes.Splash;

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
        var data = DataFolder.TryPrepare(options.DataDir, out var problem);
        if (data is null)
        {
            log.LogWarning("The data folder cannot be used ({Problem}); progress is kept in memory only and is lost when the game ends.", problem);
        }
        PlayerSettings player;
        var settingsPath = data is null ? null : Path.Combine(data, SettingsFile.FileName);
        try
        {
            player = settingsPath is null ? PlayerSettings.Default : SettingsFile.ReadPlayer(settingsPath, Plonkvale.Text.TextCatalogue.Languages);
        }
        catch (SettingsUnreadableException e)
        {
            Console.Error.WriteLine($"plonkvale: {e.Message}");
            return 1;
        }
        foreach (var warning in player.Warnings) { log.LogWarning("{Warning}", warning); }
        var settings = new PlayerSettingsStore(player, settingsPath);
        var settingsWarned = false;
        settings.Changed += _ =>
        {
            if (settings.LastWriteProblem is not { } writeProblem || settingsWarned) { return; }
            settingsWarned = true;
            log.LogWarning("The settings cannot be written to {File} ({Problem}); they last until the game ends.", settingsPath, writeProblem);
        };
        using var fileStore = data is null ? null : new FileProgressStore(Path.Combine(data, FileProgressStore.DefaultFileName), log);
        IProgressStore store = fileStore is null ? new MemoryProgressStore() : fileStore;
        using var audio = new DeviceAudioOutput(log);
        IAnalytics analytics = data is null ? NoAnalytics.Instance : new FileAnalytics(Path.Combine(data, "analytics.jsonl"));
        var adSettings = data is null ? AdSettings.Default : AdSettings.Read(data);
        foreach (var warning in adSettings.Warnings) { log.LogWarning("{Warning}", warning); }
        if (options.ConfigUrl is { } configUrl) { adSettings = adSettings with { ConfigUrl = configUrl }; }
        using var downloads = new HttpTextDownloader();
        var device = new DesktopDevice(log);
        var engine = new Engine(new EngineServices
        {
            LoggerFactory = logging, Scenes = scenes, Store = store, Audio = audio, Analytics = analytics,
            AdSettings = adSettings, Downloads = downloads, Ads = AdNetworks.Create(adSettings), Device = device, Language = options.Language,
            Settings = settings,
        })
        {
            InputCommands = KeyCommands.Apply,
        };
        using var game = new PlonkvaleGame(engine, first, options, content, log) { AfterFrame = afterFrame };
        game.Run();
        return game.ExitCode;
    }
}
