using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>The touch-and-drag hint: it goes at the first touch or key, the one that starts the first drag included.</summary>
public sealed class TutorialScript : GameComponent
{
    public UIText? TutorialText;

    /// <summary>The font resource for Arabic, Japanese and Chinese.</summary>
    public string mFont = "";

    protected override void OnStart() => TextLooks.Show(TutorialText, TutorialScriptTexts.getText(Language), mFont);

    protected override void OnFrame()
    {
        if (Input.AnyInputDown) { Engine.Destroy(GameObject); }
    }
}
