/*
 * Supplies the tutorial hint with the look its text element should take for the language.
 * Message.In finds both by language: a language without a row gets the English hint and a null
 * look, and one with a row but no WithLook entry gets its own text and a null look.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The texts of <c>TutorialScript</c>: the hint of the first-level tutorial.</summary>
public static class TutorialScriptTexts
{
    /// <summary>
    /// Each text has one line break, between the drag and the release instruction, and a
    /// translation should keep it. The look for Arabic, Japanese and Chinese sets only bold and the
    /// component's font; its size and line spacing are null, so those stay as laid out.
    /// </summary>
    internal static readonly Message Hint = new Message("TutorialScript.getText",
        "Touch and drag anywhere on screen,, \n Release to shoot..")
    {
        [French] = "Touchez et faites glisser n'importe où sur l'écran,, \n Relâchez pour tirer..",
        [Arabic] = "المس الشاشة واسحب في أي مكان،، \n ثم أفلِت للإطلاق..",
        [Dutch] = "Raak het scherm ergens aan en sleep,, \n Laat los om te schieten..",
        [German] = "Tippe irgendwo auf den Bildschirm und ziehe,, \n Lass los zum Schießen..",
        [Italian] = "Tocca e trascina in un punto qualsiasi dello schermo,, \n Rilascia per tirare..",
        [Japanese] = "画面のどこでもタッチしてドラッグ、、 \n 指を離して発射..",
        [Polish] = "Dotknij i przeciągnij w dowolnym miejscu ekranu,, \n Puść, aby strzelić..",
        [Portuguese] = "Toque e arraste em qualquer lugar da tela,, \n Solte para atirar..",
        [Russian] = "Коснитесь экрана в любом месте и потяните,, \n Отпустите, чтобы выстрелить..",
        [Spanish] = "Toca y arrastra en cualquier parte de la pantalla,, \n Suelta para disparar..",
        [Turkish] = "Ekranda herhangi bir yere dokunup sürükle,, \n Atmak için bırak..",
        [Chinese] = "在屏幕任意位置按住并拖动，， \n 松开即可发射..",
        [Vietnamese] = "Chạm và kéo ở bất kỳ đâu trên màn hình,, \n Thả ra để bắn..",
    }
        .WithLook(new TextLook(Bold: true, UseComponentFont: true), Arabic, Japanese, Chinese);

    /// <summary>The hint for the component's <c>TutorialText</c>, and its look (the own font is <c>mFont</c>).</summary>
    public static LocalizedText getText(SystemLanguage language) => Hint.In(language);
}
