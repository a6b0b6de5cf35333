/*
 * Holds the words of the exit question and of the rating request as shared Message objects, with
 * the English text in the constructor and the translations in an indexer initializer. The texts
 * are complete as they stand, with no placeholders to fill. No initializer refers to another
 * field, so the order of the fields does not matter; All is what sets their order in
 * TextCatalogue.
 */
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The exit panel and the rating prompt of the world selection screen.</summary>
internal static class WorldPanelMessages
{
    /// <summary>
    /// Japanese and Chinese use the same two characters, so the equal entries are two translations
    /// and not one entered twice.
    /// </summary>
    public static readonly Message Exit = new("getExitText", "Exit")
    {
        [French] = "Quitter",
        [Arabic] = "خروج",
        [Dutch] = "Afsluiten",
        [German] = "Beenden",
        [Italian] = "Esci",
        [Japanese] = "退出",
        [Polish] = "Wyjście",
        [Portuguese] = "Sair",
        [Russian] = "Выход",
        [Spanish] = "Salir",
        [Turkish] = "Çıkış",
        [Chinese] = "退出",
    };

    /// <summary>
    /// The two dots and the gap before the question mark are part of each text. Spanish opens with
    /// its inverted mark, and Arabic, Japanese and Chinese close with their own forms, which the
    /// fonts for these languages must carry.
    /// </summary>
    public static readonly Message AreYouSure = new("getAreYouSureText", "Are You Sure .. ?")
    {
        [French] = "Êtes-vous sûr .. ?",
        [Arabic] = "هل أنت متأكد .. ؟",
        [Dutch] = "Weet je het zeker .. ?",
        [German] = "Bist du sicher .. ?",
        [Italian] = "Sei sicuro .. ?",
        [Japanese] = "本当によろしいですか .. ？",
        [Polish] = "Czy na pewno .. ?",
        [Portuguese] = "Tem certeza .. ?",
        [Russian] = "Вы уверены .. ?",
        [Spanish] = "¿Estás seguro .. ?",
        [Turkish] = "Emin misin .. ?",
        [Chinese] = "你确定吗 .. ？",
    };

    /// <summary>
    /// The short form of the request; the appeal itself is in RateUsDescription. The two are
    /// translated apart, so a change in the form of address has to be made in both.
    /// </summary>
    public static readonly Message RateUs = new("getRateUsText", "Rate Us")
    {
        [French] = "Notez-nous",
        [Arabic] = "قيّمنا",
        [Dutch] = "Beoordeel ons",
        [German] = "Bewerte uns",
        [Italian] = "Valutaci",
        [Japanese] = "評価する",
        [Polish] = "Oceń nas",
        [Portuguese] = "Avalie-nos",
        [Russian] = "Оцените нас",
        [Spanish] = "Califícanos",
        [Turkish] = "Bizi Değerlendir",
        [Chinese] = "给我们评分",
    };

    /// <summary>
    /// The whole request is one string without a line break, so wrapping is left to the element
    /// that shows it. Lengths differ widely between languages, so check a long one such as French
    /// after a change, not just the English text.
    /// </summary>
    public static readonly Message RateUsDescription = new("getRateUsDescriptionText",
        "We hope you're enjoying our game.Will you please take a moment to rate it ..? C'mon help a developer out ... Thanks")
    {
        [French] = "Nous espérons que notre jeu vous plaît. Pourriez-vous prendre un instant pour le noter ..? Allez, donnez un coup de main à un développeur ... Merci",
        [Arabic] = "نأمل أن تستمتع بلعبتنا. هل يمكنك أن تأخذ لحظة لتقييمها ..؟ هيا ساعد مطوّرًا ... شكرًا",
        [Dutch] = "We hopen dat je van ons spel geniet. Wil je even de tijd nemen om het te beoordelen ..? Kom op, help een ontwikkelaar een handje ... Bedankt",
        [German] = "Wir hoffen, dir gefällt unser Spiel. Nimmst du dir kurz Zeit, es zu bewerten ..? Komm schon, hilf einem Entwickler ... Danke",
        [Italian] = "Speriamo che il nostro gioco ti piaccia. Ti va di dedicare un momento a valutarlo ..? Dai, dai una mano a uno sviluppatore ... Grazie",
        [Japanese] = "ゲームを楽しんでいただけていますか。少しだけお時間をいただいて評価していただけますか..？ 開発者を応援してください... ありがとう",
        [Polish] = "Mamy nadzieję, że nasza gra Ci się podoba. Czy możesz poświęcić chwilę, aby ją ocenić ..? No dalej, pomóż twórcy ... Dzięki",
        [Portuguese] = "Esperamos que você esteja gostando do nosso jogo. Pode tirar um momento para avaliá-lo ..? Vamos lá, ajude um desenvolvedor ... Obrigado",
        [Russian] = "Надеемся, вам нравится наша игра. Не могли бы вы уделить минутку и оценить её ..? Ну же, поддержите разработчика ... Спасибо",
        [Spanish] = "Esperamos que estés disfrutando de nuestro juego. ¿Te tomas un momento para valorarlo ..? Vamos, échale una mano a un desarrollador ... Gracias",
        [Turkish] = "Oyunumuzdan keyif aldığını umuyoruz. Değerlendirmek için bir dakikanı ayırır mısın ..? Hadi, bir geliştiriciye destek ol ... Teşekkürler",
        [Chinese] = "希望你喜欢我们的游戏。能花一点时间给它评个分吗..？来吧，帮帮开发者... 谢谢",
    };

    /// <summary>
    /// German and Spanish need ten characters where English needs four, which matters for the width
    /// of whatever shows this.
    /// </summary>
    public static readonly Message Okay = new("getOkayText", "Okay")
    {
        [French] = "D'accord",
        [Arabic] = "حسنًا",
        [Dutch] = "Oké",
        [German] = "In Ordnung",
        [Italian] = "Va bene",
        [Japanese] = "はい",
        [Polish] = "Dobrze",
        [Portuguese] = "Tudo bem",
        [Russian] = "Хорошо",
        [Spanish] = "De acuerdo",
        [Turkish] = "Tamam",
        [Chinese] = "好的",
    };

    /// <summary>
    /// The Dutch word is the same as the English one; the entry is a translation and not a gap.
    /// </summary>
    public static readonly Message Later = new("getLaterText", "Later")
    {
        [French] = "Plus tard",
        [Arabic] = "لاحقًا",
        [Dutch] = "Later",
        [German] = "Später",
        [Italian] = "Più tardi",
        [Japanese] = "あとで",
        [Polish] = "Później",
        [Portuguese] = "Mais tarde",
        [Russian] = "Позже",
        [Spanish] = "Más tarde",
        [Turkish] = "Sonra",
        [Chinese] = "以后再说",
    };

    /// <summary>
    /// Leaving a message out here does not affect its field, but drops it from TextCatalogue, both
    /// from the ids and from the entries for a language.
    /// </summary>
    public static IEnumerable<Message> All => [Exit, AreYouSure, RateUs, RateUsDescription, Okay, Later];
}
