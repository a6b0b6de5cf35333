using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Plonkvale.Platform;
using StbImageSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Images of sprites with alpha premultiplied. A scene's images are made ready before its first
/// frame (<see cref="Prepare"/>: decoded on worker threads, then uploaded); an image asked for
/// that was not prepared loads at once and is counted in <see cref="LateLoads"/>. Most go into
/// the shared atlas; images that repeat (tiled sprites, textured lines) and very large ones keep a
/// texture of their own. A scene's load lets go of the images the scene does not draw before it
/// makes its own, so two scenes' images are not held at once (with a software GL driver every
/// texture is the process's memory). A sprite without a file draws as a plain rectangle of its
/// tint; a file that cannot be read does too, with one warning for that file.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>An image held: where it is drawn from, the width it was kept at, and its texture when it has one of its own.</summary>
    private readonly record struct Held(TextureRegion Region, int Width, Texture2D? Own);

    private readonly Dictionary<(string Path, bool Alone), Held> _byPath = new();
    private readonly List<Texture2D> _own = new();
    private static readonly XnaColor[] WhiteBlock = Enumerable.Repeat(XnaColor.White, 16).ToArray();

    /// <summary>Whether the atlas holds images no scene since asked for (room a new packing would win back).</summary>
    private bool _atlasHasLeftovers;

    /// <summary>
    /// Textures let go of during a scene load, used again for the new images where the size
    /// allows and disposed when the load ends: MonoGame deletes a disposed texture only at the
    /// second present after, so disposing first would not make room for the new ones.
    /// </summary>
    private readonly List<Texture2D> _spare = new();

    private readonly HashSet<string> _warned = new();
    private readonly GraphicsDevice _device;
    private readonly string _contentFolder;
    private readonly ILogger _log;
    private readonly SpriteAtlas _atlas;

    public TextureCache(GraphicsDevice device, string contentFolder, ILogger log)
    {
        (_device, _contentFolder, _log) = (device, contentFolder, log);
        _atlas = new SpriteAtlas(device, (w, h) => Make(w, h, taller: true));
        White = WhiteOf(_atlas.Add(WhiteBlock, 4, 4));
        WhiteTexture = new Texture2D(device, 1, 1);
        WhiteTexture.SetData([XnaColor.White]);
    }

    /// <summary>A white region of the atlas, for untextured shapes that batch with sprites.</summary>
    public TextureRegion White { get; private set; }

    /// <summary>The middle of a white block, so filtering at the edges of plain shapes stays white.</summary>
    private static TextureRegion WhiteOf(TextureRegion block) =>
        block with { U0 = (block.U0 * 3 + block.U1) / 4, U1 = (block.U0 + block.U1 * 3) / 4, V0 = (block.V0 * 3 + block.V1) / 4, V1 = (block.V0 + block.V1 * 3) / 4 };

    /// <summary>A white texture of its own, for untextured shapes drawn with repeating coordinates.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>Images that were loaded while a frame drew them, because no scene load prepared them.</summary>
    public int LateLoads { get; private set; }

    /// <summary>Images decoded by <see cref="Prepare"/> so far.</summary>
    public int Prepared { get; private set; }

    /// <summary>Images of <see cref="Prepared"/> that were decoded while the window opened (<see cref="Early"/>).</summary>
    public int PreparedEarly { get; private set; }

    /// <summary>Images held now (an image kept both in the atlas and as a texture of its own counts twice).</summary>
    public int HeldImages => _byPath.Count;

    /// <summary>Bytes of the textures held (atlas pages whole, four bytes a pixel), for the memory figures.</summary>
    public long TextureBytes => _atlas.Bytes + _own.Sum(t => 4L * t.Width * t.Height);

    public TextureRegion Get(Sprite? sprite) => sprite?.Path is { } path ? Get(path, alone: false) : White;

    /// <summary>The image as a texture of its own, for drawing it repeated.</summary>
    public Texture2D GetAlone(Sprite? sprite) => sprite?.Path is { } path ? Get(path, alone: true).Texture : WhiteTexture;

    /// <summary>
    /// Makes every image of <paramref name="uses"/> ready and lets go of the others: first the
    /// textures of images the scene does not draw go, then the files not held yet are decoded
    /// and premultiplied on worker threads and uploaded here, on the thread that owns the device.
    /// When the new images do not fit in the atlas's room left and it holds images no longer
    /// drawn, it is packed anew with this scene's images only.
    /// </summary>
    public void Prepare(IEnumerable<SceneSprites.Use> uses)
    {
        using var preparation = BeginPrepare(uses);
        while (!preparation.Step(double.PositiveInfinity)) { }
    }

    /// <summary>
    /// Starts making the images of <paramref name="uses"/> ready (and lets go of the others at
    /// once, see <see cref="Prepare"/>): they decode on worker threads; <see cref="Preparation.Step"/>
    /// uploads those decoded so far, a few milliseconds at a time, so a scene can load over several
    /// short ticks.
    /// </summary>
    public Preparation BeginPrepare(IEnumerable<SceneSprites.Use> uses)
    {
        var wanted = Needed(uses);
        Release(wanted.Keys);
        var load = wanted.Where(w => !_byPath.TryGetValue(w.Key, out var held) || held.Width < w.Value.Width).ToDictionary(w => w.Key, w => w.Value);
        var packed = ForAtlas(load);
        if (packed.Count > 0 && _atlasHasLeftovers && !_atlas.HasRoomFor(packed.Select(p => p.Size)))
        {
            // Pack the atlas anew: this scene's images only, the ones held already decoded again.
            foreach (var (key, _) in _byPath.Where(h => h.Value.Own is null).ToList())
            {
                _byPath.Remove(key);
                load.TryAdd(key, wanted[key]);
            }
            _spare.AddRange(_atlas.TakePages());
            White = WhiteOf(_atlas.Add(WhiteBlock, 4, 4));
            _atlasHasLeftovers = false;
            packed = ForAtlas(load);
        }
        var slots = _atlas.Reserve(packed.Select(p => p.Size).ToList()).Select((slot, i) => (packed[i].File, Slot: slot)).ToDictionary(p => p.File, p => p.Slot);
        // The spares no new image can use go now (and their GL objects with them), before the new textures are made.
        var ownSizes = Files(load).Where(f => f.Value.Kept is { } k && (load.ContainsKey((f.Key, true)) || !SpriteAtlas.Fits(k.Width, k.Height))).Select(f => f.Value.Kept!.Value).ToList();
        DisposeSpares(ownSizes);
        GlDeletes.Now(_device);
        var early = Early;
        Early = null;
        return new Preparation(this, load, slots, early);
    }

    /// <summary>One decode per file of <paramref name="load"/>, at the largest width any of its uses needs, and its size as kept where the file's size is known.</summary>
    private static Dictionary<string, (int Width, (int Width, int Height)? Kept)> Files(Dictionary<(string File, bool Alone), (int Width, int FileWidth, int FileHeight)> load) =>
        load.GroupBy(w => w.Key.File).ToDictionary(g => g.Key, g =>
        {
            var (width, fileWidth, fileHeight) = (g.Max(w => w.Value.Width), g.First().Value.FileWidth, g.First().Value.FileHeight);
            return (width, fileWidth > 0 && fileHeight > 0 ? KeptSize(fileWidth, fileHeight, width) : ((int, int)?)null);
        });

    /// <summary>The files of <paramref name="load"/> that go into the atlas, with their size as kept.</summary>
    private static List<(string File, (int Width, int Height) Size)> ForAtlas(Dictionary<(string File, bool Alone), (int Width, int FileWidth, int FileHeight)> load) =>
        Files(load).Where(f => load.ContainsKey((f.Key, false)) && f.Value.Kept is { } k && SpriteAtlas.Fits(k.Width, k.Height)).Select(f => (f.Key, f.Value.Kept!.Value)).ToList();

    /// <summary>The images of one scene on their way: decoding on worker threads, uploaded by <see cref="Step"/>.</summary>
    public sealed class Preparation : IDisposable
    {
        private readonly TextureCache _cache;
        private readonly Dictionary<(string File, bool Alone), (int Width, int FileWidth, int FileHeight)> _load;
        private readonly Dictionary<string, (int Width, (int Width, int Height)? Kept)> _files;
        private readonly Dictionary<string, SpriteAtlas.Slot> _slots;
        private readonly EarlyImages? _early;
        private readonly System.Collections.Concurrent.BlockingCollection<(string File, Decoded Image)> _ready;
        private readonly CancellationTokenSource _stop = new();
        private readonly Task _decoding;
        private bool _uploaded, _done;

        internal Preparation(TextureCache cache, Dictionary<(string File, bool Alone), (int Width, int FileWidth, int FileHeight)> load,
            Dictionary<string, SpriteAtlas.Slot> slots, EarlyImages? early)
        {
            (_cache, _load, _slots, _early) = (cache, load, slots, early);
            _files = Files(load);
            // A few images in flight at once, each uploaded as soon as it is decoded; each holds only its kept pixels.
            _ready = new(boundedCapacity: 2);
            if (_files.Count == 0)
            {
                (_decoding, _done) = (Task.CompletedTask, true);
                early?.Drop();
                cache.DisposeSpares();
                return;
            }
            var (files, ready, stop) = (_files, _ready, _stop.Token);
            _decoding = Task.Run(() =>
            {
                try
                {
                    Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Decoders, CancellationToken = stop },
                        f => ready.Add((f.Key, cache.TakeEarly(early, f.Key, f.Value.Width) ?? Decode(cache.FileOf(f.Key), f.Value.Width)), stop));
                }
                finally
                {
                    ready.CompleteAdding();
                }
            });
        }

        /// <summary>
        /// Uploads the images decoded so far, for about <paramref name="budgetMs"/> milliseconds
        /// (waiting that long at most for the next one); true once every image is ready.
        /// </summary>
        public bool Step(double budgetMs)
        {
            if (_done) { return true; }
            if (_uploaded)
            {
                // The decoders' large buffers are garbage now: give their memory back to the system while
                // the scene is still loading (a forced collection frees them but keeps the memory committed).
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                return _done = true;
            }
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            double Left() => budgetMs - System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            while (Left() > 0)
            {
                var wait = double.IsPositiveInfinity(budgetMs) ? Timeout.Infinite : (int)Math.Ceiling(Left());
                if (!_ready.TryTake(out var next, wait))
                {
                    if (!_ready.IsCompleted) { return false; }
                    _decoding.GetAwaiter().GetResult();
                    _early?.Drop();
                    _cache.DisposeSpares();
                    _cache.Prepared += _files.Count;
                    _uploaded = true;
                    // The collection of the decoders' garbage takes a step of its own, unless there is time for everything.
                    return double.IsPositiveInfinity(budgetMs) && Step(budgetMs);
                }
                var (file, image) = next;
                foreach (var alone in (bool[])[false, true])
                {
                    if (!_load.ContainsKey((file, alone))) { continue; }
                    var slot = !alone && _slots.TryGetValue(file, out var s) && _files[file].Kept == (image.Width, image.Height) ? s : (SpriteAtlas.Slot?)null;
                    _cache._byPath[(file, alone)] = _cache.Upload(file, image, alone, slot);
                }
                image.Pixels?.Dispose();
            }
            return false;
        }

        /// <summary>Stops the decoding (a preparation left unfinished when the window closes) and lets its buffers go.</summary>
        public void Dispose()
        {
            _stop.Cancel();
            try
            {
                _decoding.Wait();
            }
            catch (AggregateException e) when (e.InnerExceptions.All(x => x is OperationCanceledException))
            {
            }
            _early?.Drop();
            _cache.DisposeSpares();
            while (_ready.TryTake(out var left)) { left.Image.Pixels?.Dispose(); }
            _ready.Dispose();
            _stop.Dispose();
        }
    }

    /// <summary>The first scene's images being decoded while the window opened; the next <see cref="Prepare"/> takes what it can of them.</summary>
    public EarlyImages? Early { get; set; }

    private Decoded? TakeEarly(EarlyImages? early, string file, int width)
    {
        if (early?.Take(file, width) is not { } image) { return null; }
        lock (_own) { PreparedEarly++; }
        return image;
    }

    /// <summary>Worker threads that decode images at once.</summary>
    internal static int Decoders => Math.Clamp(Environment.ProcessorCount - 1, 1, 3);

    /// <summary>Each image the uses draw: the width it is wanted at (the largest any of its uses needs) and the size of its file.</summary>
    private static Dictionary<(string File, bool Alone), (int Width, int FileWidth, int FileHeight)> Needed(IEnumerable<SceneSprites.Use> uses)
    {
        var wanted = new Dictionary<(string File, bool Alone), (int Width, int FileWidth, int FileHeight)>();
        foreach (var use in uses)
        {
            var key = (use.Sprite.Path!, use.Repeated);
            var width = LoadWidth(use);
            wanted[key] = (wanted.TryGetValue(key, out var w) ? Math.Max(w.Width, width) : width, use.Sprite.PixelWidth, use.Sprite.PixelHeight);
        }
        return wanted;
    }

    /// <summary>The files a scene's images are decoded from, each at the width it is kept at (one decode per file, at the largest width any of its uses needs), with none loaded yet.</summary>
    internal static (string File, int Width)[] Wanted(IEnumerable<SceneSprites.Use> uses) =>
        Needed(uses).GroupBy(w => w.Key.File).Select(g => (File: g.Key, Width: g.Max(w => w.Value.Width))).ToArray();

    /// <summary>Lets go of the images not among <paramref name="kept"/>: their own textures are disposed; their places in the atlas wait for its next packing.</summary>
    private void Release(IEnumerable<(string File, bool Alone)> kept)
    {
        var keep = kept.ToHashSet();
        foreach (var (key, held) in _byPath.Where(h => !keep.Contains(h.Key)).ToList())
        {
            _byPath.Remove(key);
            if (held.Own is { } own && own != WhiteTexture)
            {
                _own.Remove(own);
                _spare.Add(own);
            }
            else if (held.Own is null && held.Region.Texture != WhiteTexture) { _atlasHasLeftovers = true; }
        }
    }

    /// <summary>
    /// Images drawn at less than this of their size are kept smaller. A copy shrunk to the size
    /// it is drawn at looks no softer than the whole image filtered down as it is drawn, and a
    /// backdrop layer drawn at three quarters of its 3000 pixels holds 8 MB whole against 4.7 MB
    /// kept at its drawn size (with a software GL driver that is the process's memory).
    /// </summary>
    private const float ShrinkBelow = 0.9f;

    /// <summary>
    /// The width to keep an image at: pixel for pixel with the largest size it is drawn at in a
    /// 1920x1080 view (half as much again as at 1280x720), its own width if that is not known
    /// or not much smaller.
    /// </summary>
    public static int LoadWidth(SceneSprites.Use use)
    {
        var s = use.Sprite;
        if (use.Largest is not { } drawn || s.PixelWidth <= 0 || s.PixelHeight <= 0) { return s.PixelWidth; }
        var factor = MathF.Max(drawn.X / s.PixelWidth, drawn.Y / s.PixelHeight);
        return factor >= ShrinkBelow ? s.PixelWidth : Math.Max(1, (int)MathF.Ceiling(s.PixelWidth * factor));
    }

    public void Dispose()
    {
        foreach (var t in _own) { t.Dispose(); }
        WhiteTexture.Dispose();
        _atlas.Dispose();
    }

    private TextureRegion Get(string path, bool alone)
    {
        if (_byPath.TryGetValue((path, alone), out var known)) { return known.Region; }
        LateLoads++;
        _log.LogDebug("Sprite image {File} was not made ready with its scene; it loads inside a frame", path);
        var image = Decode(FileOf(path), int.MaxValue);
        var held = Upload(path, image, alone, null);
        image.Pixels?.Dispose();
        _byPath[(path, alone)] = held;
        return held.Region;
    }

    private string FileOf(string path) => FileOf(_contentFolder, path);

    internal static string FileOf(string contentFolder, string path) => Path.IsPathRooted(path) ? path : Path.Combine(contentFolder, path);

    /// <summary>Pixels of a decoded image, alpha premultiplied, four bytes each (red, green, blue, alpha), disposed once uploaded; or why it could not be read.</summary>
    internal sealed record Decoded(Pixels? Pixels, int Width, int Height, string? Failure);

    /// <summary>
    /// Decodes, premultiplies and, when <paramref name="width"/> is smaller than the image, shrinks
    /// it to that width. A PNG is read a row at a time straight to the kept size; other files
    /// are decoded whole first.
    /// </summary>
    internal static Decoded Decode(string file, int width)
    {
        try
        {
            using var stream = File.OpenRead(file);
            if (PngRows.Read(stream, (w, h) => KeptSize(w, h, width)) is var (pixels, w, h)) { return new Decoded(pixels, w, h, null); }
            stream.Position = 0;
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            var (keptWidth, keptHeight) = KeptSize(image.Width, image.Height, width);
            return new Decoded(Shrunk(image.Data, image.Width, image.Height, keptWidth, keptHeight), keptWidth, keptHeight, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or InvalidDataException or NotSupportedException or IndexOutOfRangeException)
        {
            return new Decoded(null, 0, 0, e.Message);
        }
    }

    /// <summary>An image's size when kept at <paramref name="width"/> (its own size when that is not smaller), its shape kept.</summary>
    private static (int Width, int Height) KeptSize(int imageWidth, int imageHeight, int width) =>
        width >= imageWidth ? (imageWidth, imageHeight) : (width, Math.Max(1, (int)Math.Round((double)imageHeight * width / imageWidth)));

    /// <summary>Shrinks premultiplied RGBA pixels (see <see cref="RowShrinker"/>).</summary>
    public static byte[] Shrink(byte[] source, int width, int height, int newWidth, int newHeight)
    {
        using var pixels = Shrunk(source, width, height, newWidth, newHeight);
        return pixels.ToArray();
    }

    private static Pixels Shrunk(byte[] source, int width, int height, int newWidth, int newHeight)
    {
        var shrink = new RowShrinker(width, height, newWidth, newHeight);
        for (var y = 0; y < height; y++) { shrink.Add(source.AsSpan(y * width * 4, width * 4)); }
        return shrink.Result;
    }

    /// <summary>Multiplies the colour by the alpha in place (rounded down, as the shader-free blend expects).</summary>
    public static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) { continue; }
            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
    }

    /// <summary>A texture of this size: a spare one if there is (for an atlas page, <paramref name="taller"/>, the least tall spare page at least this tall), else a new one.</summary>
    private Texture2D Make(int width, int height, bool taller = false)
    {
        var spare = _spare.Where(t => t.Width == width && (taller ? t.Height >= height : t.Height == height)).MinBy(t => t.Height);
        if (spare is null) { return new Texture2D(_device, width, height); }
        _spare.Remove(spare);
        return spare;
    }

    /// <summary>Disposes the spare textures, but one for each of <paramref name="keep"/> (sizes new images will have).</summary>
    private void DisposeSpares(List<(int Width, int Height)>? keep = null)
    {
        var wanted = keep?.ToList() ?? [];
        foreach (var t in _spare.ToList())
        {
            if (wanted.Remove((t.Width, t.Height))) { continue; }
            _spare.Remove(t);
            t.Dispose();
        }
    }

    /// <summary>Makes a decoded image a region of the atlas (at its reserved place, if it has one) or a texture of its own.</summary>
    private Held Upload(string path, Decoded image, bool alone, SpriteAtlas.Slot? slot)
    {
        if (image.Pixels is not { } pixels)
        {
            if (_warned.Add(path)) { _log.LogWarning("Sprite image {File} cannot be read ({Reason}); drawing a plain shape instead", FileOf(path), image.Failure); }
            return alone ? new Held(TextureRegion.Whole(WhiteTexture), int.MaxValue, WhiteTexture) : new Held(White, int.MaxValue, null);
        }
        var colours = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, XnaColor>(pixels.Span);
        if (!alone && SpriteAtlas.Fits(image.Width, image.Height))
        {
            var region = slot is { } s ? _atlas.Put(s, colours, image.Width, image.Height) : _atlas.Add(colours, image.Width, image.Height);
            return new Held(region, image.Width, null);
        }
        var own = Make(image.Width, image.Height);
        _atlas.Fill(own, colours, image.Width, image.Height);
        _own.Add(own);
        return new Held(TextureRegion.Whole(own), image.Width, own);
    }
}
