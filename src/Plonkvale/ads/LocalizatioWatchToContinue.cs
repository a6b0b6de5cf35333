using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>The watch-video caption of the extra-ball offer, in the player's language with its look.</summary>
public sealed class LocalizatioWatchToContinue : GameComponent
{
    protected override void OnStart() => TextLooks.Show(GetComponent<UIText>(), LocalizatioWatchToContinueTexts.getText(Language));
}
