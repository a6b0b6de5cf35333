using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>The title of the help overlay.</summary>
public sealed class HowToPlay : GameComponent
{
    public UIText? howToPlay;

    protected override void OnStart() => TextLooks.Show(howToPlay, HowToPlayTexts.gettext(Language));
}
