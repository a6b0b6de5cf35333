using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Plonkvale.Platform.Language;
using Plonkvale.Platform.Store;

namespace Plonkvale.Platform;

/// <summary>
/// What the engine is handed by its host: where scenes come from, where logs go, and the
/// services the game reaches through the engine. Tests hand in recording or in-memory versions.
/// </summary>
public sealed class EngineServices
{
    public ILoggerFactory LoggerFactory { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Builds scenes by name (the content folder's scene files, or a test's own).</summary>
    public ISceneSource? Scenes { get; init; }

    /// <summary>Receives every diagnostic line the game writes; tests read them.</summary>
    public Action<string>? TraceSink { get; init; }

    /// <summary>The progress store; the engine commits it at the end of every frame.</summary>
    public IProgressStore Store { get; init; } = new MemoryProgressStore();

    /// <summary>Where sound sources play; silent unless the host has a sound device.</summary>
    public IAudioOutput Audio { get; init; } = SilentAudioOutput.Instance;

    /// <summary>Where the game's analytics events go.</summary>
    public IAnalytics Analytics { get; init; } = NoAnalytics.Instance;

    /// <summary>Ending the app, opening addresses, sharing; by default only recorded.</summary>
    public IDeviceActions Device { get; init; } = new RecordedDeviceActions();

    /// <summary>The language the game's texts are chosen in; null asks the system at every read.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>The ad network; by default none, which never fills an ad.</summary>
    public AdNetwork Ads { get; init; } = new NoAdNetwork();

    /// <summary>Downloads the remote configuration; null when the game has no configuration host.</summary>
    public ITextDownloader? Downloads { get; init; }

    /// <summary>The outside settings of the ads, the configuration host and the store links.</summary>
    public AdSettings AdSettings { get; init; } = AdSettings.Default;

    /// <summary>The player's settings (volumes, language, full screen), kept in memory unless the host gives a file.</summary>
    public PlayerSettingsStore Settings { get; init; } = new(PlayerSettings.Default);

    /// <summary>Rethrow failures of game code instead of logging them (tests want to see them).</summary>
    public bool RethrowExceptions { get; init; }
}

/// <summary>Turns a scene name into a plan that can be built without failing.</summary>
public interface ISceneSource
{
    /// <summary>Reads and checks the scene; throws <see cref="SceneLoadException"/> naming the file and the place.</summary>
    IScenePlan Prepare(string sceneName);

    /// <summary>Whether a scene of that name can be asked for at all (a file for it exists); a source that cannot tell says yes.</summary>
    bool Exists(string sceneName) => true;
}

/// <summary>A checked scene, ready to be built into an engine.</summary>
public interface IScenePlan
{
    void Build(Engine engine);
}

public sealed class SceneLoadException(string message, Exception? inner = null) : Exception(message, inner);
