using System.Reflection;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Writes one message of the catalogue (or a caption of the game's layout) into the text on its
/// object (a UI text, or a text mesh in the world) when the scene starts, for captions no screen
/// component owns. <see cref="getter"/> names a text getter, for example
/// "MainMenuControllerTexts.getExitText"; it is asked in the engine's language.
/// </summary>
/// <remarks>
/// A caption that stands beside another text as one phrase (the result panel's "Level" before the
/// level number) names it in <see cref="beside"/>: in a language written right to left the two
/// trade sides, each mirrored about the middle of their parent, so the caption is still read first.
/// </remarks>
public sealed class LocalizedCaption : GameComponent
{
    public string getter = "";
    public UIText? beside;

    protected override void OnStart()
    {
        var dot = getter.LastIndexOf('.');
        var type = dot < 0 ? null : typeof(LocalizedCaption).Assembly.GetType("Plonkvale.Text." + getter[..dot]);
        var method = type?.GetMethod(getter[(dot + 1)..], BindingFlags.Public | BindingFlags.Static, [typeof(Platform.Language.SystemLanguage)]);
        if (method?.ReturnType != typeof(string))
        {
            Log.LogError("ERROR: '{Object}' names no text getter '{Getter}'", Name, getter);
            return;
        }
        var text = (string)method.Invoke(null, [Engine.Language])!;
        if (GetComponent<TextMesh>() is { } mesh) { mesh.Text = text; }
        else { MenuScenes.SetText(GetComponent<UIText>(), text); }
        if (beside is not null && Engine.Language == Platform.Language.SystemLanguage.Arabic)
        {
            Mirror(GetComponent<UIText>());
            Mirror(beside);
        }
    }

    private static void Mirror(UIText? text)
    {
        if (text is null) { return; }
        var t = text.GameObject.Transform;
        t.LocalPosition = t.LocalPosition with { X = -t.LocalPosition.X };
        text.Alignment = text.Alignment switch
        {
            TextAnchor.UpperLeft => TextAnchor.UpperRight,
            TextAnchor.UpperRight => TextAnchor.UpperLeft,
            TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
            TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
            TextAnchor.LowerLeft => TextAnchor.LowerRight,
            TextAnchor.LowerRight => TextAnchor.LowerLeft,
            var a => a,
        };
    }
}
