using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>Writes a localised message into a UI text together with the look its language asks for.</summary>
public static class TextLooks
{
    /// <param name="ownFont">the font resource the showing component carries, for looks that ask for it</param>
    public static void Show(UIText? target, LocalizedText shown, string ownFont = "")
    {
        if (Component.Gone(target)) { return; }
        target.Text = shown.Text;
        if (shown.Look is not { } look) { return; }
        if (look.UseComponentFont && ownFont.Length > 0) { target.Font = ownFont; }
        if (look.FontPath is { } path) { target.Font = path; }
        if (look.FontSize is { } size) { target.FontSize = size; }
        if (look.Bold is { } bold) { target.Bold = bold; }
        if (look.LineSpacing is { } spacing) { target.LineSpacing = spacing; }
    }
}
