using System.Diagnostics;
using Plonkvale.Platform;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// A newly loaded scene made ready for its first frame, a few milliseconds at a time: its images
/// (decoded on worker threads, uploaded here), then its texts' fonts and glyphs, then one
/// rehearsal of its first draw (<see cref="FrameRenderer.Rehearse"/>).
/// </summary>
public sealed class ScenePreparation : IDisposable
{
    private readonly FrameRenderer _renderer;
    private readonly Engine _engine;
    private TextureCache.Preparation? _images;
    private readonly IEnumerator<Component> _texts;
    private bool _textsDone, _rehearsed;

    internal ScenePreparation(FrameRenderer renderer, Engine engine)
    {
        (_renderer, _engine) = (renderer, engine);
        _texts = engine.AllObjects.ToArray().SelectMany(o => o.Components).Where(c => c is UIText or TextMesh).GetEnumerator();
    }

    /// <summary>Goes on for about <paramref name="budgetMs"/> milliseconds (a single step may take longer); true once the scene is ready.</summary>
    public bool Step(XnaRectangle view, double budgetMs)
    {
        var started = Stopwatch.GetTimestamp();
        double Left() => budgetMs - Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (_images is null)
        {
            // Listing the scene's images (and starting their decoding) is a step of its own: the
            // first look at a scene's component types takes several milliseconds.
            _images = _renderer.Textures.BeginPrepare(SceneSprites.Of(_engine.AllObjects));
            _renderer.LetGoOfLastDraw();
            if (!double.IsPositiveInfinity(budgetMs)) { return false; }
        }
        if (!_images.Step(budgetMs)) { return false; }
        while (!_textsDone && Left() > 0)
        {
            if (_texts.MoveNext()) { _renderer.WarmText(_engine, _texts.Current, view); }
            else { _textsDone = true; }
        }
        if (!_textsDone || Left() <= 0 && !double.IsPositiveInfinity(budgetMs)) { return false; }
        if (!_rehearsed)
        {
            _renderer.Rehearse(_engine, view);
            _rehearsed = true;
        }
        return true;
    }

    public void Dispose()
    {
        _images?.Dispose();
        _texts.Dispose();
    }
}
