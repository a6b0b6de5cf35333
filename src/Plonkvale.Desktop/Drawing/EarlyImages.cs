using System.Collections.Concurrent;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// The first scene's images, decoded on worker threads while the window opens: the scene is put
/// together once more without a window to learn which images it draws and at what size, and
/// those are decoded as <see cref="TextureCache.Prepare"/> would decode them. Prepare then takes
/// each image that was decoded at the very width it wants and decodes the rest itself, so the
/// result is the same as without this, only sooner.
/// </summary>
public sealed class EarlyImages
{
    private readonly Task<ConcurrentDictionary<(string File, int Width), TextureCache.Decoded>> _work;

    private EarlyImages(Task<ConcurrentDictionary<(string File, int Width), TextureCache.Decoded>> work) => _work = work;

    /// <summary>Starts decoding the images of that scene of the catalog's content.</summary>
    public static EarlyImages Start(ContentCatalog catalog, string scene, string contentFolder) => new(Task.Run(() =>
    {
        var decoded = new ConcurrentDictionary<(string File, int Width), TextureCache.Decoded>();
        try
        {
            var host = new HeadlessHost(new HeadlessHostOptions { Content = catalog }).Load(scene);
            var files = TextureCache.Wanted(SceneSprites.Of(host.Engine.AllObjects));
            Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = TextureCache.Decoders },
                f => decoded[f] = TextureCache.Decode(TextureCache.FileOf(contentFolder, f.File), f.Width));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever went wrong here, the scene's own load prepares its images (and says what is wrong).
        }
        return decoded;
    }));

    /// <summary>The image decoded at that width, once (waiting for the decoding if it is still going on); null if it was not.</summary>
    internal TextureCache.Decoded? Take(string file, int width)
    {
        var images = _work.GetAwaiter().GetResult();
        return images.TryRemove((file, width), out var image) ? image : null;
    }

    /// <summary>Lets go of the images nobody took (the scene drew some at another size after all).</summary>
    internal void Drop()
    {
        var images = _work.GetAwaiter().GetResult();
        foreach (var key in images.Keys)
        {
            if (images.TryRemove(key, out var image)) { image.Pixels?.Dispose(); }
        }
    }
}
