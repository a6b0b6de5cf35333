using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The texts of <c>HowToPlay</c>: the title of the help overlay.</summary>
public static class HowToPlayTexts
{
    internal static readonly Message Title = new Message("HowToPlay.gettext", "How to Play ")
    {
        [French] = "Comment jouer",
        [Arabic] = "كيف ألعب",
        [Dutch] = "Hoe te spelen",
        [German] = "Spielanleitung",
        [Italian] = "Come giocare",
        [Japanese] = "遊び方",
        [Polish] = "Jak grać",
        [Portuguese] = "Como jogar",
        [Russian] = "Как играть",
        [Spanish] = "Cómo jugar",
        [Turkish] = "Nasıl oynanır",
        [Chinese] = "怎么玩",
        [Vietnamese] = "Cách chơi",
    }
        .WithLook(new TextLook(Bold: true), Arabic);

    /// <summary>The title for the component's <c>howToPlay</c> text, and its look.</summary>
    public static LocalizedText gettext(SystemLanguage language) => Title.In(language);
}
