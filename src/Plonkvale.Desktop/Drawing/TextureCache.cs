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
/// texture of their own. A sprite without a file draws as a plain rectangle of its tint; a file
/// that cannot be read does too, with one warning for that file.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<(string Path, bool Alone), (TextureRegion Region, int Width)> _byPath = new();
    private readonly List<Texture2D> _own = new();
    private readonly GraphicsDevice _device;
    private readonly string _contentFolder;
    private readonly ILogger _log;
    private readonly SpriteAtlas _atlas;

    public TextureCache(GraphicsDevice device, string contentFolder, ILogger log)
    {
        (_device, _contentFolder, _log) = (device, contentFolder, log);
        _atlas = new SpriteAtlas(device);
        var white = new XnaColor[16];
        Array.Fill(white, XnaColor.White);
        var block = _atlas.Add(white, 4, 4);
        // The middle of a white block, so filtering at the edges of plain shapes stays white.
        White = block with { U0 = (block.U0 * 3 + block.U1) / 4, U1 = (block.U0 + block.U1 * 3) / 4, V0 = (block.V0 * 3 + block.V1) / 4, V1 = (block.V0 + block.V1 * 3) / 4 };
        WhiteTexture = new Texture2D(device, 1, 1);
        WhiteTexture.SetData([XnaColor.White]);
    }

    /// <summary>A white region of the atlas, for untextured shapes that batch with sprites.</summary>
    public TextureRegion White { get; }

    /// <summary>A white texture of its own, for untextured shapes drawn with repeating coordinates.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>Images that were loaded while a frame drew them, because no scene load prepared them.</summary>
    public int LateLoads { get; private set; }

    /// <summary>Images decoded by <see cref="Prepare"/> so far.</summary>
    public int Prepared { get; private set; }

    /// <summary>Images of <see cref="Prepared"/> that were decoded while the window opened (<see cref="Early"/>).</summary>
    public int PreparedEarly { get; private set; }

    /// <summary>Bytes of the textures held (atlas pages whole, four bytes a pixel), for the memory figures.</summary>
    public long TextureBytes => _atlas.Bytes + _own.Sum(t => 4L * t.Width * t.Height);

    public TextureRegion Get(Sprite? sprite) => sprite?.Path is { } path ? Get(path, alone: false) : White;

    /// <summary>The image as a texture of its own, for drawing it repeated.</summary>
    public Texture2D GetAlone(Sprite? sprite) => sprite?.Path is { } path ? Get(path, alone: true).Texture : WhiteTexture;

    /// <summary>
    /// Makes every image of <paramref name="uses"/> ready: the files not loaded yet are decoded
    /// and premultiplied on worker threads, then uploaded here, on the thread that owns the device.
    /// </summary>
    public void Prepare(IEnumerable<SceneSprites.Use> uses)
    {
        var wanted = Needed(uses, (key, width) => !_byPath.TryGetValue(key, out var known) || known.Width < width);
        if (wanted.Count == 0) { return; }
        var files = Files(wanted);
        var early = Early;
        Early = null;
        // A few images in flight at once, each uploaded as soon as it is decoded, so the decoded
        // pixels of a whole scene are never held at the same time.
        using var ready = new System.Collections.Concurrent.BlockingCollection<(string File, Decoded Image)>(boundedCapacity: 2);
        var decoding = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Decoders },
                    f => ready.Add((f.File, TakeEarly(early, f.File, f.Width) ?? Decode(FileOf(f.File), f.Width))));
            }
            finally
            {
                ready.CompleteAdding();
            }
        });
        foreach (var (file, image) in ready.GetConsumingEnumerable())
        {
            foreach (var alone in (bool[])[false, true])
            {
                if (wanted.ContainsKey((file, alone))) { _byPath[(file, alone)] = (Upload(file, image, alone), image.Width); }
            }
        }
        decoding.GetAwaiter().GetResult();
        early?.Drop();
        Prepared += files.Length;
        // The decoders' large buffers are garbage now: give their memory back to the system while
        // the scene is still loading (a forced collection frees them but keeps the memory committed).
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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

    /// <summary>The images to decode for these uses, and the width each is kept at; <paramref name="missing"/> says whether one is not loaded yet at that width.</summary>
    private static Dictionary<(string File, bool Alone), int> Needed(IEnumerable<SceneSprites.Use> uses, Func<(string, bool), int, bool> missing)
    {
        var wanted = new Dictionary<(string File, bool Alone), int>();
        foreach (var use in uses)
        {
            var key = (use.Sprite.Path!, use.Repeated);
            var width = LoadWidth(use);
            if (wanted.TryGetValue(key, out var w)) { wanted[key] = Math.Max(w, width); }
            else if (missing(key, width)) { wanted[key] = width; }
        }
        return wanted;
    }

    /// <summary>One decode per file, at the largest width any of its uses needs.</summary>
    private static (string File, int Width)[] Files(Dictionary<(string File, bool Alone), int> wanted) =>
        wanted.GroupBy(w => w.Key.File).Select(g => (File: g.Key, Width: g.Max(w => w.Value))).ToArray();

    /// <summary>The files a scene's images are decoded from, each at the width it is kept at, with none loaded yet.</summary>
    internal static (string File, int Width)[] Wanted(IEnumerable<SceneSprites.Use> uses) => Files(Needed(uses, (_, _) => true));

    /// <summary>Images at least this much larger than they are ever drawn are kept smaller.</summary>
    private const float ShrinkBelow = 0.75f;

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
        var image = Decode(FileOf(path), int.MaxValue);
        var region = Upload(path, image, alone);
        _byPath[(path, alone)] = (region, image.Width);
        return region;
    }

    private string FileOf(string path) => FileOf(_contentFolder, path);

    internal static string FileOf(string contentFolder, string path) => Path.IsPathRooted(path) ? path : Path.Combine(contentFolder, path);

    /// <summary>Pixels of a decoded image, alpha premultiplied, four bytes each (red, green, blue, alpha); or why it could not be read.</summary>
    internal sealed record Decoded(byte[]? Pixels, int Width, int Height, string? Failure);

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
            if (keptWidth >= image.Width) { return new Decoded(image.Data, image.Width, image.Height, null); }
            return new Decoded(Shrink(image.Data, image.Width, image.Height, keptWidth, keptHeight), keptWidth, keptHeight, null);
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

    private TextureRegion Upload(string path, Decoded image, bool alone)
    {
        if (image.Pixels is not { } pixels)
        {
            _log.LogWarning("Sprite image {File} cannot be read ({Reason}); drawing a plain shape instead", FileOf(path), image.Failure);
            return alone ? TextureRegion.Whole(WhiteTexture) : White;
        }
        if (!alone && SpriteAtlas.Fits(image.Width, image.Height))
        {
            return _atlas.Add(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, XnaColor>(pixels), image.Width, image.Height);
        }
        var own = new Texture2D(_device, image.Width, image.Height);
        own.SetData(pixels);
        _own.Add(own);
        return TextureRegion.Whole(own);
    }
}
