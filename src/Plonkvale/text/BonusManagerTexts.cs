/*
 * Builds one multilingual message for the panel that introduces a bonus level and hands it out per
 * language. The getter calls Instruction.In, which returns a LocalizedText, so the caller receives
 * the look together with the words. The message is built once, when the static field is
 * initialised.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The texts of <c>BonusManager</c>: the instruction panel of a bonus level.</summary>
public static class BonusManagerTexts
{
    /// <summary>
    /// Joined in front of every text but the Arabic one. It ends in an empty line and a blank, so
    /// the sentence starts two lines below the title.
    /// </summary>
    private const string Header = "**BONUS LEVEL** \n \n ";
    private const string CarterOne = "Fonts/CARTERONE";

    /// <summary>
    /// The type is named after new because WithLook is called straight on the result, where a bare
    /// new(...) would have no target type. Arabic and Japanese get only the font; Russian and
    /// Chinese also get line spacing 1.0.
    /// </summary>
    internal static readonly Message Instruction = new Message("getBonusInstructionText",
        Header + "Collect as many rubies as possible with in 30 sec.")
    {
        [French] = Header + "Collectez un maximum de rubis en 30 secondes.",
        [Arabic] = "اجمع أكبر عدد ممكن من الياقوت خلال 30 ثانية.",
        [Dutch] = Header + "Verzamel zoveel mogelijk robijnen binnen 30 seconden.",
        [German] = Header + "Sammle in 30 Sekunden so viele Rubine wie möglich.",
        [Italian] = Header + "Raccogli più rubini che puoi in 30 secondi.",
        [Japanese] = Header + "30秒以内にできるだけ多くのルビーを集めよう。",
        [Polish] = Header + "Zbierz jak najwięcej rubinów w 30 sekund.",
        [Portuguese] = Header + "Colete o máximo de rubis que puder em 30 segundos.",
        [Russian] = Header + "Соберите как можно больше рубинов за 30 секунд.",
        [Spanish] = Header + "Recoge todos los rubíes que puedas en 30 segundos.",
        [Turkish] = Header + "30 saniye içinde olabildiğince çok yakut topla.",
        [Chinese] = Header + "在30秒内收集尽可能多的红宝石。",
    }
        .WithLook(new TextLook(FontPath: CarterOne), Arabic, Japanese)
        .WithLook(new TextLook(FontPath: CarterOne, LineSpacing: 1.0f), Russian, Chinese);

    /// <summary>The instruction for the panel's child "Text", and the look that child takes.</summary>
    public static LocalizedText getBonusInstructionText(SystemLanguage language) => Instruction.In(language);
}
