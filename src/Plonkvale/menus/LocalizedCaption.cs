using System.Reflection;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Writes one message of the catalogue into the text on its object when the scene starts, for
/// captions no screen component owns. <see cref="getter"/> names a text getter, for example
/// "MainMenuControllerTexts.getExitText"; it is asked in the engine's language.
/// </summary>
public sealed class LocalizedCaption : GameComponent
{
    public string getter = "";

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
        MenuScenes.SetText(GetComponent<UIText>(), (string)method.Invoke(null, [Engine.Language])!);
    }
}
