using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>
/// The warning over the water, in two layouts whose arrow lines point at the pools below. A
/// sentence too long for one line takes two, and then only the first arrow line stays.
/// </summary>
internal static class WaterWarningMessages
{
    private static readonly string OneArrowLine = "\n" + Blanks(20) + "↓↓↓";
    private static readonly string OnePool = OneArrowLine + "\n" + Blanks(21) + "↓↓";
    /// <summary>
    /// The arrows stand in columns 12-14 and 40-42 here, counted from 0, and in 13-14 and 41-42 in
    /// the row that TwoPools adds.
    /// </summary>
    private static readonly string TwoArrowLine = "\n" + Blanks(12) + "↓↓↓" + Blanks(25) + "↓↓↓" + Blanks(27);
    private static readonly string TwoPools = TwoArrowLine + "\n" + Blanks(13) + "↓↓" + Blanks(26) + "↓↓";

    private const string FrenchSentence = "Les bouteilles ne doivent pas\ntomber dans l'eau";
    private const string GermanSentence = "Die Flaschen dürfen nicht\nins Wasser fallen";
    private const string ItalianSentence = "Le bottiglie non devono\ncadere nell'acqua";

    /// <summary>Levels 25 and 28: one pool.</summary>
    public static readonly Message OnePoolLayout = Layout("RenderText.firstLayout", OneArrowLine, OnePool);

    /// <summary>Level 27: two pools.</summary>
    public static readonly Message TwoPoolLayout = Layout("RenderText.secondLayout", TwoArrowLine, TwoPools);

    public static IEnumerable<Message> All => [OnePoolLayout, TwoPoolLayout];

    /// <summary>
    /// The sentence alone, in the same words: a caption of the level layout for the water of every
    /// other level (those levels have no text of the catalogue), so it too is read in the player's language.
    /// </summary>
    public static readonly Message Sentence = Layout("Caption.WaterWarning", "", "", writtenWithoutOwnText: true)
        .With(Vietnamese, "Chai không được rơi xuống nước");

    private static Message Layout(string id, string shortArrows, string arrows, bool writtenWithoutOwnText = false) =>
        new(id, "Bottles should not fall in water" + arrows, writtenWithoutOwnText)
        {
            [French] = FrenchSentence + shortArrows,
            [Arabic] = "يجب ألا تسقط الزجاجات في الماء" + arrows,
            [Dutch] = "Flessen mogen niet in het water vallen" + arrows,
            [German] = GermanSentence + shortArrows,
            [Italian] = ItalianSentence + shortArrows,
            [Japanese] = "ボトルを水に落とさないで" + arrows,
            [Polish] = "Butelki nie mogą wpaść do wody" + arrows,
            [Portuguese] = "As garrafas não podem cair na água" + arrows,
            [Russian] = "Бутылки не должны падать в воду" + arrows,
            [Spanish] = "Las botellas no deben caer al agua" + arrows,
            [Turkish] = "Şişeler suya düşmemeli" + arrows,
            [Chinese] = "瓶子不能掉进水里" + arrows,
        };

    private static string Blanks(int count) => new(' ', count);
}
