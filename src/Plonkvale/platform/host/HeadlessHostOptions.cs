using System.Numerics;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Language;
using Plonkvale.Platform.Store;

namespace Plonkvale.Platform.Host;

/// <summary>How a <see cref="HeadlessHost"/> is set up; every part has a default fit for tests.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>The content catalog to use (share one between hosts to read each sprite once); default: the located content folder.</summary>
    public ContentCatalog? Content { get; init; }

    /// <summary>Scenes from somewhere else than the content folder (a test's own source).</summary>
    public ISceneSource? Scenes { get; init; }

    /// <summary>The progress store; default: a fresh in-memory store, or a file store when <see cref="DataFolder"/> is given.</summary>
    public IProgressStore? Store { get; init; }

    /// <summary>A folder for a file progress store (progress.json inside it).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Sound output; default: a recorder of every clip played.</summary>
    public IAudioOutput? Audio { get; init; }

    public ILoggerFactory? LoggerFactory { get; init; }

    /// <summary>The language the game's texts are written in; null asks the system.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>The ad network; default: none, which never fills an ad.</summary>
    public AdNetwork? Ads { get; init; }

    /// <summary>Downloads of the remote configuration; default: none are made.</summary>
    public ITextDownloader? Downloads { get; init; }

    /// <summary>The ads' outside settings (configuration host, unit ids, links); default: the built-in ones.</summary>
    public AdSettings? AdSettings { get; init; }

    /// <summary>Also receives every trace line (the host keeps them as well).</summary>
    public Action<string>? TraceSink { get; init; }

    /// <summary>The player's settings (in memory unless the store is given a file).</summary>
    public PlayerSettingsStore? Settings { get; init; }

    /// <summary>Failures of game code are thrown to the caller instead of being logged.</summary>
    public bool RethrowExceptions { get; init; } = true;

    /// <summary>What keys stand for, run every frame after input (the game's key commands); none by default.</summary>
    public Action<Engine>? InputCommands { get; init; }

    /// <summary>The length of one frame in seconds.</summary>
    public float FrameSeconds { get; init; } = 0.02f;

    public Vector2 ScreenSize { get; init; } = new(1920, 1080);
}
