using Microsoft.Extensions.Logging;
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

    /// <summary>
    /// The game's logging: warnings (everything with --verbose) on the error stream, and from
    /// information up (everything with --verbose) in the log file of the data folder, if any.
    /// </summary>
    public static ILoggerFactory CreateLogging(bool verbose, string? dataFolder = null)
    {
        List<ILoggerProvider> providers = [new ErrorStreamLogger(Console.Error, verbose ? LogLevel.Debug : LogLevel.Warning, withCategory: true)];
        if (dataFolder is not null) { providers.Add(FileLoggerProvider.InFolder(dataFolder, verbose ? LogLevel.Debug : LogLevel.Information)); }
        return new LoggerFactory(providers, new LoggerFilterOptions { MinLevel = verbose ? LogLevel.Debug : LogLevel.Information });
    }

    /// <summary>
    /// Starts the game and returns its exit status. What stops the start (no content, a damaged
    /// first scene, an unreadable settings file) or the game (any failure) is one line on the
    /// error stream naming the file and what to do, status 1; the details go to the log file.
    /// </summary>
    public static int Run(LaunchOptions options, Action<PlonkvaleGame>? afterFrame = null)
    {
        NativeHeap.Loading();
        var data = DataFolder.TryPrepare(options.DataDir, out var problem);
        using var logging = CreateLogging(options.Verbose, data);
        var log = logging.CreateLogger("Plonkvale");
        try
        {
            return Start(options, afterFrame, data, problem, logging, log);
        }
        catch (StartFailure e)
        {
            log.LogInformation("The game cannot start: {Reason}", e.Message);
            Console.Error.WriteLine($"plonkvale: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            log.LogCritical(e, "The game stopped");
            var where = data is null ? "" : $" (details in {Path.Combine(data, FileLoggerProvider.FileName)})";
            Console.Error.WriteLine($"plonkvale: the game stopped: {e.Message}{where}; if it happens again, reinstall the game.");
            return 1;
        }
    }

    private static int Start(LaunchOptions options, Action<PlonkvaleGame>? afterFrame, string? data, string? problem, ILoggerFactory logging, ILogger log)
    {
        log.LogInformation("Plonkvale {Version} on {Os}; data folder {Data}", Version, System.Runtime.InteropServices.RuntimeInformation.OSDescription, data ?? "(none)");
        ContentCatalog catalog;
        try
        {
            catalog = ContentCatalog.Locate();
        }
        catch (DirectoryNotFoundException)
        {
            throw new StartFailure($"the game's content folder is missing (it belongs in {Path.Combine(AppContext.BaseDirectory, ContentFolder.FolderName)}); reinstall the game from its whole archive.");
        }
        var files = new ContentSceneSource(catalog);
        var scenes = new DesktopScenes(files, new CodeScenes(catalog));
        var first = options.Scene ?? (files.SceneNames.Contains(SplashScene) ? SplashScene : "Demo");
        var content = catalog.Root;
        log.LogInformation("Content folder {Content}", content);
        // The first scene is checked on a worker while the rest of the game is put together, and
        // its images are decoded meanwhile; the window shows only once the check has passed, and
        // when it fails, its failure is the one reported, whatever else went wrong meanwhile.
        var checking = Task.Run(() =>
        {
            CheckFirstScene(scenes, first, options.Scene is not null);
            return files.Exists(first) ? Drawing.EarlyImages.Start(catalog, first, content) : null;
        });
        try
        {
            return Open(options, afterFrame, data, problem, logging, log, scenes, first, content, checking);
        }
        catch (Exception) when (FailureOf(checking) is { } failure)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
            throw;
        }
    }

    /// <summary>Why the first scene's check failed, once it is over; null when it passed.</summary>
    private static Exception? FailureOf(Task checking)
    {
        try
        {
            checking.Wait();
            return null;
        }
        catch (AggregateException e)
        {
            return e.InnerException;
        }
    }

    private static int Open(LaunchOptions options, Action<PlonkvaleGame>? afterFrame, string? data, string? problem, ILoggerFactory logging, ILogger log,
        ISceneSource scenes, string first, string content, Task<Drawing.EarlyImages?> checking)
    {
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
            throw new StartFailure(e.Message);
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
        // A fresh install's sound switch is stored as the game starts rather than by the first
        // screen, whose first frame would otherwise pay for the progress file's first save.
        SoundSwitch.TurnOnIfMissing(store);
        store.Commit();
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
        game.EarlyImages = checking.GetAwaiter().GetResult();
        game.Run();
        return game.ExitCode;
    }

    /// <summary>The game's version (the desktop assembly's informational version).</summary>
    public static string Version =>
        typeof(Launcher).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion.Split('+')[0] ?? "?";

    /// <summary>The first scene is read and checked before the window opens, so a damaged or unknown one is one line, not a window.</summary>
    private static void CheckFirstScene(ISceneSource scenes, string first, bool asked)
    {
        try
        {
            scenes.Prepare(first);
        }
        catch (SceneLoadException e)
        {
            throw new StartFailure(asked
                ? $"the scene '{first}' cannot be loaded: {e.Message}"
                : $"the game's first scene cannot be loaded: {e.Message}; reinstall the game from its whole archive.");
        }
    }

    /// <summary>The start cannot go on; the message names the file and what to do.</summary>
    private sealed class StartFailure(string message) : Exception(message);
}
