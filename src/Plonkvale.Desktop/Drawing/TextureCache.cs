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

    public TextureRegion Get(Sprite? sprite) => sprite?.Path is { } path ? Get(path, alone: false) : White;

    /// <summary>The image as a texture of its own, for drawing it repeated.</summary>
    public Texture2D GetAlone(Sprite? sprite) => sprite?.Path is { } path ? Get(path, alone: true).Texture : WhiteTexture;

    /// <summary>
    /// Makes every image of <paramref name="uses"/> ready: the files not loaded yet are decoded
    /// and premultiplied on worker threads, then uploaded here, on the thread that owns the device.
    /// </summary>
    public void Prepare(IEnumerable<SceneSprites.Use> uses)
    {
        using var preparation = BeginPrepare(uses);
        while (!preparation.Step(double.PositiveInfinity)) { }
    }

    /// <summary>
    /// Starts making the images of <paramref name="uses"/> ready: they decode on worker threads
    /// at once; <see cref="Preparation.Step"/> uploads those decoded so far, a few milliseconds
    /// at a time, so a scene can load over several short frames.
    /// </summary>
    public Preparation BeginPrepare(IEnumerable<SceneSprites.Use> uses)
    {
        var wanted = new Dictionary<(string File, bool Alone), int>();
        foreach (var use in uses)
        {
            var key = (use.Sprite.Path!, use.Repeated);
            var width = LoadWidth(use);
            if (wanted.TryGetValue(key, out var w)) { wanted[key] = Math.Max(w, width); }
            else if (!_byPath.TryGetValue(key, out var known) || known.Width < width) { wanted[key] = width; }
        }
        return new Preparation(this, wanted);
    }

    /// <summary>The images of one scene on their way: decoding on worker threads, uploaded by <see cref="Step"/>.</summary>
    public sealed class Preparation : IDisposable
    {
        private readonly TextureCache _cache;
        private readonly Dictionary<(string File, bool Alone), int> _wanted;
        private readonly (string File, int Width)[] _files;
        private readonly System.Collections.Concurrent.BlockingCollection<(string File, Decoded Image)> _ready;
        private readonly CancellationTokenSource _stop = new();
        private readonly Task _decoding;
        private bool _uploaded, _done;

        internal Preparation(TextureCache cache, Dictionary<(string File, bool Alone), int> wanted)
        {
            (_cache, _wanted) = (cache, wanted);
            // One decode per file, at the largest width any of its uses needs.
            _files = wanted.GroupBy(w => w.Key.File).Select(g => (File: g.Key, Width: g.Max(w => w.Value))).ToArray();
            // A few images in flight at once, each uploaded as soon as it is decoded, so the decoded
            // pixels of a whole scene are never held at the same time.
            _ready = new(boundedCapacity: 2);
            if (_files.Length == 0)
            {
                (_decoding, _done) = (Task.CompletedTask, true);
                return;
            }
            var (files, ready, stop) = (_files, _ready, _stop.Token);
            _decoding = Task.Run(() =>
            {
                try
                {
                    Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 3), CancellationToken = stop },
                        f => ready.Add((f.File, Decode(cache.FileOf(f.File), f.Width)), stop));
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
                // The decoders' large buffers are garbage now: give their memory back while the scene is still loading.
                System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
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
                    _cache.Prepared += _files.Length;
                    _uploaded = true;
                    // The collection of the decoders' garbage takes a step of its own, unless there is time for everything.
                    return double.IsPositiveInfinity(budgetMs) && Step(budgetMs);
                }
                var (file, image) = next;
                foreach (var alone in (bool[])[false, true])
                {
                    if (_wanted.ContainsKey((file, alone))) { _cache._byPath[(file, alone)] = (_cache.Upload(file, image, alone), image.Width); }
                }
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
            _ready.Dispose();
            _stop.Dispose();
        }
    }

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
        _log.LogDebug("Sprite image {File} was not made ready with its scene; it loads inside a frame", path);
        var image = Decode(FileOf(path), int.MaxValue);
        var region = Upload(path, image, alone);
        _byPath[(path, alone)] = (region, image.Width);
        return region;
    }

    private string FileOf(string path) => Path.IsPathRooted(path) ? path : Path.Combine(_contentFolder, path);

    /// <summary>Pixels of a decoded image, alpha premultiplied, four bytes each (red, green, blue, alpha); or why it could not be read.</summary>
    private sealed record Decoded(byte[]? Pixels, int Width, int Height, string? Failure);

    /// <summary>Decodes, premultiplies and, when <paramref name="width"/> is smaller than the image, shrinks it to that width.</summary>
    private static Decoded Decode(string file, int width)
    {
        try
        {
            ImageResult image;
            using (var stream = File.OpenRead(file)) { image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha); }
            Premultiply(image.Data);
            if (width >= image.Width) { return new Decoded(image.Data, image.Width, image.Height, null); }
            var height = Math.Max(1, (int)Math.Round((double)image.Height * width / image.Width));
            return new Decoded(Shrink(image.Data, image.Width, image.Height, width, height), width, height, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or InvalidDataException or NotSupportedException or IndexOutOfRangeException)
        {
            return new Decoded(null, 0, 0, e.Message);
        }
    }

    /// <summary>
    /// Shrinks premultiplied RGBA pixels by averaging the area each new pixel covers, so thin
    /// lines and edges keep their weight instead of flickering in and out as a sampled copy's
    /// would. One new row at a time: besides the result it holds only one row of sums.
    /// </summary>
    public static byte[] Shrink(byte[] source, int width, int height, int newWidth, int newHeight)
    {
        var result = new byte[newWidth * newHeight * 4];
        var across = Spans(width, newWidth);
        var down = Spans(height, newHeight);
        var row = new float[newWidth * 4];
        for (var y = 0; y < newHeight; y++)
        {
            Array.Clear(row);
            var (firstRow, rowWeights, rowTotal) = down[y];
            for (var r = 0; r < rowWeights.Length; r++)
            {
                var line = (firstRow + r) * width * 4;
                var wr = rowWeights[r];
                for (var x = 0; x < newWidth; x++)
                {
                    var (first, weights, _) = across[x];
                    float r0 = 0, g0 = 0, b0 = 0, a0 = 0;
                    for (var k = 0; k < weights.Length; k++)
                    {
                        var i = line + (first + k) * 4;
                        var w = weights[k];
                        (r0, g0, b0, a0) = (r0 + source[i] * w, g0 + source[i + 1] * w, b0 + source[i + 2] * w, a0 + source[i + 3] * w);
                    }
                    var o = x * 4;
                    (row[o], row[o + 1], row[o + 2], row[o + 3]) = (row[o] + r0 * wr, row[o + 1] + g0 * wr, row[o + 2] + b0 * wr, row[o + 3] + a0 * wr);
                }
            }
            for (var x = 0; x < newWidth; x++)
            {
                var total = across[x].Total * rowTotal;
                for (var c = 0; c < 4; c++) { result[(y * newWidth + x) * 4 + c] = (byte)Math.Clamp(MathF.Round(row[x * 4 + c] / total), 0, 255); }
            }
        }
        return result;
    }

    /// <summary>For each new pixel along one side: the first old pixel it covers and how much of each it covers.</summary>
    private static (int First, float[] Weights, float Total)[] Spans(int size, int newSize)
    {
        var spans = new (int, float[], float)[newSize];
        var step = (double)size / newSize;
        for (var i = 0; i < newSize; i++)
        {
            var (start, end) = (i * step, Math.Min(size, (i + 1) * step));
            var first = (int)Math.Floor(start);
            var last = Math.Min(size - 1, (int)Math.Ceiling(end) - 1);
            var weights = new float[last - first + 1];
            for (var k = 0; k < weights.Length; k++) { weights[k] = (float)(Math.Min(first + k + 1, end) - Math.Max(first + k, start)); }
            spans[i] = (first, weights, weights.Sum());
        }
        return spans;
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
