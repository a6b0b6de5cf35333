using Plonkvale.Desktop.Drawing;

namespace Plonkvale.Tests.Desktop;

public sealed class GlDeletesTests
{
    /// <summary>
    /// A scene load deletes the last scene's textures at once through MonoGame's own lists of GL
    /// objects waiting for a present; a MonoGame without them would silently keep both scenes'
    /// textures through every load again.
    /// </summary>
    [Fact]
    public void This_MonoGame_keeps_the_lists_of_GL_objects_waiting_to_be_deleted()
    {
        Assert.True(GlDeletes.Available);
    }
}
