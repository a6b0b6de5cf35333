/*
 * Pins the wording of the game's texts by comparing what the getters return with literals kept
 * here. Given flattens three tables of translations and the English list into one case per id and
 * language, 148 in all: 36, 26 and 48 translated, then 38 English. For each case the test picks
 * the entries of Getters.All with that id and asks every one for the text in that language. The
 * expected strings do not come from the catalogue, so a changed text has to be changed here as
 * well. A language that is not listed for an id is not checked by this class.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

/// <summary>The texts that come fixed with the game, letter for letter, through every owner's getter.</summary>
public sealed class GivenTextsTests
{
    public static TheoryData<string, SystemLanguage, string> Given()
    {
        // Each row holds the getter's id, the language and the expected text, in the order of the
        // test method's parameters.
        var data = new TheoryData<string, SystemLanguage, string>();
        // Crosses one list of ids with the rows of several languages. Texts are matched to ids by
        // position alone, so a new id needs its text at the same index in every row below it. A
        // row that is too short throws while the data is built, and a surplus text is silently
        // left out.
        void Rows(string[] ids, params (SystemLanguage Language, string[] Texts)[] rows)
        {
            foreach (var (language, texts) in rows)
            {
                for (var i = 0; i < ids.Length; i++)
                {
                    data.Add(ids[i], language, texts[i]);
                }
            }
        }
        // Twelve languages with three texts each give 36 cases. In the German row, for example,
        // index 1 pairs getLevelFailedText with "Level gescheitert".
        Rows(["getLevelClearedText", "getLevelFailedText", "getRewardText"],
            (French, ["Niveau effacé", "Niveau échoué", "Besoin d'une boule supplémentaire?"]),
            (Arabic, ["نجاح المستوى", "فشل المستوى", "تحتاج الكرة اضافية؟"]),
            (Dutch, ["Niveau gewist", "Level niet gehaald", "Extra bal nodig ?"]),
            (German, ["Level abgeschlossen", "Level gescheitert", "Brauchen Sie Extraball ?"]),
            (Italian, ["Livello finito", "Livello fallito", "Hai bisogno di una palla extra ?"]),
            (Japanese, ["レベルクリア", "レベルに失敗しました", "余分なボールが必要ですか？"]),
            (Polish, ["Poziom wyczyszczone", "Poziom nieudany", "Potrzebujesz dodatkowej piłki ?"]),
            (Portuguese, ["Nível concluído", "Nível falhado", "Precisa de bola extra ?"]),
            (Russian, ["Уровень очищен", "Уровень провален", "Нужен лишний бал ?"]),
            (Spanish, ["Nivel completado", "Nivel fracasado", "Necesitas bola extra ?"]),
            (Turkish, ["Seviye tamamlandı", "Seviye geçilemedi", "Ekstra Top Gerekir ?"]),
            (Chinese, ["等级完成", "级别失败", "需要额外的球吗 ？"]));
        // Only this table has a Vietnamese row, which makes 13 languages and 26 cases. The line
        // breaks and the spaces beside them are part of the expected text; the Arabic and Chinese
        // sentences have no line break.
        Rows(["HowToPlay.gettext", "LocalizatioWatchToContinue.getText"],
            (French, ["Comment jouer", "Regarder vidéo\n pour continuer à jouer .."]),
            (Arabic, ["كيف ألعب", " شاهد  الفيديولمواصلة اللعب"]),
            (Dutch, ["Hoe te spelen", "Bekijk video\n om door te gaan met spelen .."]),
            (German, ["Spielanleitung", "Schau Video\n weiter spielen .."]),
            (Italian, ["Come giocare", "Guarda un video\n per continuare a giocare .."]),
            (Japanese, ["遊び方", "ビデオを見る\n 遊び続けるために.."]),
            (Polish, ["Jak grać", "Obejrzyj wideo\n aby kontynuować grę.."]),
            (Portuguese, ["Como jogar", "Assista vídeo\n para continuar jogando.."]),
            (Russian, ["Как играть", "Смотреть видео на\n продолжить играть .."]),
            (Spanish, ["Cómo jugar", "Ver video para\n sigue jugando .."]),
            (Turkish, ["Nasıl oynanır", "İçin Video İzle\n oynamaya devam et.."]),
            (Chinese, ["怎么玩", "观看视频 继续玩.."]),
            (Vietnamese, ["Cách chơi", "Xem video để\n tiếp tục chơi.."]));
        // Japanese and Chinese differ here only in the word for desert, so that is the one case of
        // the four that would notice the two languages being swapped.
        Rows(["getNatureWorldTopText", "getDesertWorldTopText", "getSnowyWorldTopText", "getWorldText"],
            (French, ["Forêt", "désert", "Neige", "Monde"]),
            (Arabic, ["غابة", "صحراء", "ثلج", "العالمية"]),
            (Dutch, ["Bos", "Woestijn", "Sneeuw", "Wereld"]),
            (German, ["Wald", "Wüste", "Schnee", "Welt"]),
            (Italian, ["Foresta", "Deserto", "La neve", "Mondo"]),
            (Japanese, ["森林", "砂漠", "雪", "世界"]),
            (Polish, ["Las", "Pustynia", "Śnieg", "Świat"]),
            (Portuguese, ["Floresta", "Deserto", "Neve", "Mundo"]),
            (Russian, ["лес", "пустынный", "Снег", "Мир"]),
            (Spanish, ["Bosque", "Desierto", "Nieve", "Mundo"]),
            (Turkish, ["Orman", "Çöl", "Kar", "Dünya"]),
            (Chinese, ["森林", "沙漠", "雪", "世界"]));
        // English is added apart from the tables because its list is far longer: it covers the
        // nine translated ids and 29 more that are checked in English alone.
        foreach (var (id, english) in EnglishTexts)
        {
            data.Add(id, English, english);
        }
        return data;
    }

    /// <summary>
    /// The ids must match the getters' ids exactly, capitals included, as in HardLevelCompletedText
    /// and HowToPlay.gettext. World names in an id and mode names in its text differ:
    /// forestWorldCompletedText speaks of Beginner levels and desertWorldCompletedText of
    /// Intermediate ones. Spaces count too, such as the one that ends "How to Play ".
    /// </summary>
    private static readonly (string Id, string Text)[] EnglishTexts =
    [
        ("getLevelClearedText", "Level Cleared"),
        ("getLevelFailedText", "Level Failed"),
        ("getRewardText", "Need Extra Ball ?"),
        ("forestWorldCompletedText", "Congratulations! \n You have cleared \n all Beginner Levels."),
        ("desertWorldCompletedText", "Congratulations! \n You have cleared all \n Intermediate Levels."),
        ("HardLevelCompletedText", "Congratulations! \n You have cleared \n all Hard Levels."),
        ("logicWorldCompletedText", "Congratulations! \n You have cleared all \n Logical Levels."),
        ("expertWorldCompletedText", "Congratulations! \n You have cleared all \n Expert Levels."),
        ("LocalizatioWatchToContinue.getText", "Watch video to\n continue Playing.."),
        ("getBonusInstructionText", "**BONUS LEVEL** \n \n Collect as many rubies as possible with in 30 sec."),
        ("getBonusTitleText", "Bonus"),
        ("getRubiesCollectedText", "Rubies Collected"),
        ("getTitle", "SELECT MODE"),
        ("getBegginerLevelText", "BEGINNER LEVELS"),
        ("getIntermediateLevelText", "INTERMEDIATE LEVELS"),
        ("getHardLevelText", "HARD LEVELS"),
        ("getLogicalText", "LOGICAL LEVELS"),
        ("getExpertLevelText", "EXPERT LEVELS"),
        ("getNatureWorldTopText", "Forest"),
        ("getDesertWorldTopText", "Desert"),
        ("getSnowyWorldTopText", "Snowy"),
        ("getWorldText", "World"),
        ("getExitText", "Exit"),
        ("getAreYouSureText", "Are You Sure .. ?"),
        ("getRateUsText", "Rate Us"),
        ("getRateUsDescriptionText", "We hope you're enjoying our game.Will you please take a moment to rate it ..? C'mon help a developer out ... Thanks"),
        ("getOkayText", "Okay"),
        ("getLaterText", "Later"),
        ("getWorldLockedText", "World Locked"),
        ("getWorldLockedDescriptionText", "Get minimum of 40 stars in Forest World to unlock this world . . .\n (OR)<color=cyan>  BUY Pro version</color>"),
        ("getSnowLockedDescriptionText", "Get minimum of 40 stars in Desert World to unlock this world . . .\n (OR)<color=cyan>  BUY Pro version</color>"),
        ("getLevelsUnlockedText", "All levels are \n Unlocked"),
        ("HowToPlay.gettext", "How to Play "),
        ("TutorialScript.getText", "Touch and drag anywhere on screen,, \n Release to shoot.."),
        ("getIntermediateEntryText", "Achieve 100 Stars from Beginnermode \n to unlock Intermediate Levels."),
        ("getHardLevelPopUpText", "Achieve 180 Stars from Intermediate mode \n to unlock HardLevels."),
        ("getLogicalEntryText", "Achieve 120 Stars from HardLevels mode \n to unlock Logical Levels."),
        ("getExpertsEntryText", "Achieve 50 Stars from Logical mode \nto unlock Expert Levels."),
    ];

    [Theory]
    [MemberData(nameof(Given))]
    public void Every_owner_shows_the_given_text(string id, SystemLanguage language, string expected)
    {
        // Several owners may share one id, so all matches are collected and each has to return the
        // same text.
        var owners = Getters.All.Where(getter => getter.Id == id).ToList();

        // Assert.All passes on an empty list, so without this check a misspelt or removed id would
        // go unnoticed.
        Assert.NotEmpty(owners);
        Assert.All(owners, owner => Assert.Equal(expected, owner.Show(language).Text));
    }
}
