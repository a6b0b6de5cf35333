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
    private readonly Dictionary<(string Path, bool Alone), TextureRegion> _byPath = new();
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
        var wanted = new List<(string File, bool Alone)>();
        foreach (var use in uses)
        {
            var key = (use.Sprite.Path!, use.Repeated);
            if (!_byPath.ContainsKey(key) && !wanted.Contains(key)) { wanted.Add(key); }
        }
        if (wanted.Count == 0) { return; }
        var files = wanted.Select(w => w.File).Distinct().ToArray();
        // A few images in flight at once, each uploaded as soon as it is decoded, so the decoded
        // pixels of a whole scene are never held at the same time.
        using var ready = new System.Collections.Concurrent.BlockingCollection<(string File, Decoded Image)>(boundedCapacity: 4);
        var decoding = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) },
                    file => ready.Add((file, Decode(FileOf(file)))));
            }
            finally
            {
                ready.CompleteAdding();
            }
        });
        foreach (var (file, image) in ready.GetConsumingEnumerable())
        {
            foreach (var (path, alone) in wanted) { if (path == file) { _byPath[(path, alone)] = Upload(path, image, alone); } }
        }
        decoding.GetAwaiter().GetResult();
        Prepared += files.Length;
    }

    public void Dispose()
    {
        foreach (var t in _own) { t.Dispose(); }
        WhiteTexture.Dispose();
        _atlas.Dispose();
    }

    private TextureRegion Get(string path, bool alone)
    {
        if (_byPath.TryGetValue((path, alone), out var known)) { return known; }
        LateLoads++;
        return _byPath[(path, alone)] = Upload(path, Decode(FileOf(path)), alone);
    }

    private string FileOf(string path) => Path.IsPathRooted(path) ? path : Path.Combine(_contentFolder, path);

    /// <summary>Pixels of a decoded image, alpha premultiplied, four bytes each (red, green, blue, alpha); or why it could not be read.</summary>
    private sealed record Decoded(byte[]? Pixels, int Width, int Height, string? Failure);

    private static Decoded Decode(string file)
    {
        try
        {
            ImageResult image;
            using (var stream = File.OpenRead(file)) { image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha); }
            Premultiply(image.Data);
            return new Decoded(image.Data, image.Width, image.Height, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or InvalidDataException or NotSupportedException or IndexOutOfRangeException)
        {
            return new Decoded(null, 0, 0, e.Message);
        }
    }

    /// <summary>Multiplies the colour by the alpha in place (rounded down, as the shader-free blend expects).</summary>
    internal static void Premultiply(byte[] rgba)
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
