using Plonkvale.Platform.Audio;

namespace Plonkvale.Platform.Content;

/// <summary>
/// What the content folder holds: scene and prefab files, sprites (content/sprites/*.png, sized
/// from their PNG headers, with optional settings from sprites.json), sound clips
/// (content/sounds/*.wav, with their length) and the fonts folder. Sprites and clips are known by
/// their file names without extension; each is read once, when first asked for.
/// </summary>
public sealed class ContentCatalog
{
    private readonly Dictionary<string, string> _spriteFiles;
    private readonly Dictionary<string, string> _soundFiles;
    private readonly Dictionary<string, Sprite> _sprites = new();
    private readonly Dictionary<string, AudioClip> _clips = new();
    private readonly Lock _lock = new();
    private Dictionary<string, Func<Sprite, Sprite>>? _spriteSettings;

    /// <summary>
    /// Checked scenes by name, each with the files it was read from and their times, so a scene is
    /// parsed once per content folder and again only when one of its files changes. A plan only
    /// describes objects: building one makes every object, list and record anew.
    /// </summary>
    internal System.Collections.Concurrent.ConcurrentDictionary<string, (object Plan, (string File, DateTime Written, long Length)[] Files)> ScenePlans { get; } = new(StringComparer.Ordinal);

    public ContentCatalog(string root)
    {
        Root = Path.GetFullPath(root);
        _spriteFiles = FilesByName(SpritesFolder, "*.png");
        // The packaged game carries its music as Ogg Vorbis; a WAV of the same name wins.
        _soundFiles = FilesByName(SoundsFolder, "*.ogg");
        foreach (var (name, wav) in FilesByName(SoundsFolder, "*.wav")) { _soundFiles[name] = wav; }
    }

    /// <summary>The catalog of the content folder next to the binaries or in the repository.</summary>
    public static ContentCatalog Locate(string? overrideFolder = null) => new(ContentFolder.Locate(overrideFolder));

    public string Root { get; }
    public string ScenesFolder => Path.Combine(Root, "scenes");
    public string PrefabsFolder => Path.Combine(Root, "prefabs");
    public string SpritesFolder => Path.Combine(Root, "sprites");
    public string SoundsFolder => Path.Combine(Root, "sounds");

    /// <summary>Fonts by resource path: the renderer reads fonts.json in this folder.</summary>
    public string FontsFolder => Path.Combine(Root, "fonts");

    public IEnumerable<string> SpriteNames => _spriteFiles.Keys.Order(StringComparer.Ordinal);
    public IEnumerable<string> ClipNames => _soundFiles.Keys.Order(StringComparer.Ordinal);

    /// <summary>The sprite of that name, or null when there is no such PNG. A broken PNG throws <see cref="InvalidDataException"/>.</summary>
    public Sprite? FindSprite(string name)
    {
        if (!_spriteFiles.TryGetValue(name, out var path)) { return null; }
        lock (_lock)
        {
            if (_sprites.TryGetValue(name, out var known)) { return known; }
            _spriteSettings ??= SpriteSettings.Read(Path.Combine(SpritesFolder, "sprites.json"));
            var (w, h) = ImageHeader.PngSize(path);
            var sprite = new Sprite(name, w, h) { Path = path };
            if (_spriteSettings.TryGetValue(name, out var apply)) { sprite = apply(sprite); }
            return _sprites[name] = sprite;
        }
    }

    /// <summary>The clip of that name, or null when there is no such WAV or Ogg file. A broken file throws <see cref="InvalidDataException"/>.</summary>
    public AudioClip? FindClip(string name)
    {
        if (!_soundFiles.TryGetValue(name, out var path)) { return null; }
        lock (_lock)
        {
            if (_clips.TryGetValue(name, out var known)) { return known; }
            var length = path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? OggVorbisHeader.Duration(path) : WavFile.ReadDuration(path);
            return _clips[name] = new AudioClip(name, (float)length.TotalSeconds) { Path = path };
        }
    }

    public Sprite GetSprite(string name) => FindSprite(name) ?? throw new KeyNotFoundException($"No sprite '{name}' in {SpritesFolder}.");

    public AudioClip GetClip(string name) => FindClip(name) ?? throw new KeyNotFoundException($"No sound '{name}' in {SoundsFolder}.");

    private static Dictionary<string, string> FilesByName(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, pattern).ToDictionary(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal)
            : new Dictionary<string, string>(StringComparer.Ordinal);
}
