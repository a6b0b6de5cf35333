/*
 * Supplies one caption together with the look its text element should take for the language. Both
 * come back in a LocalizedText from Message.In, because font size and weight differ between
 * languages and a bare string would lose them.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The texts of <c>LocalizatioWatchToContinue</c>: the caption of the watch-video offer.</summary>
public static class LocalizatioWatchToContinueTexts
{
    /// <summary>
    /// The id names the owner because TutorialScriptTexts has a getText of its own. WithLook fills
    /// a separate table and returns the same message, so the chain ends in this field. Russian, for
    /// example, gets size 25 in bold, while German has a text but a null look.
    /// </summary>
    internal static readonly Message Caption = new Message("LocalizatioWatchToContinue.getText",
        "Watch video to\n continue Playing..")
    {
        [French] = "Regarder vidéo\n pour continuer à jouer ..",
        [Arabic] = " شاهد  الفيديولمواصلة اللعب",
        [Dutch] = "Bekijk video\n om door te gaan met spelen ..",
        [German] = "Schau Video\n weiter spielen ..",
        [Italian] = "Guarda un video\n per continuare a giocare ..",
        [Japanese] = "ビデオを見る\n 遊び続けるために..",
        [Polish] = "Obejrzyj wideo\n aby kontynuować grę..",
        [Portuguese] = "Assista vídeo\n para continuar jogando..",
        [Russian] = "Смотреть видео на\n продолжить играть ..",
        [Spanish] = "Ver video para\n sigue jugando ..",
        [Turkish] = "İçin Video İzle\n oynamaya devam et..",
        [Chinese] = "观看视频 继续玩..",
        [Vietnamese] = "Xem video để\n tiếp tục chơi..",
    }
        .WithLook(new TextLook(FontSize: 25), French, Polish, Portuguese)
        .WithLook(new TextLook(FontSize: 25, Bold: true), Arabic, Russian)
        .WithLook(new TextLook(FontSize: 20), Dutch)
        .WithLook(new TextLook(FontSize: 23), Italian);

    /// <summary>The caption for the text element on the component's own object, and its look.</summary>
    public static LocalizedText getText(SystemLanguage language) => Caption.In(language);
}
