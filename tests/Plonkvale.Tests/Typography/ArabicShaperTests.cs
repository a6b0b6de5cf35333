using Plonkvale.Platform.Typography;

namespace Plonkvale.Tests.Typography;

public class ArabicShaperTests
{
    // "فشل المستوى": the alef of the article does not join forward, so its lam starts a new
    // joined group; the alef maksura after waw stands isolated.
    private const string LevelFailedDrawn =
        "\uFEEF\uFEEE\uFE98\uFEB4\uFEE4\uFEDF\uFE8D \uFEDE\uFEB8\uFED3";

    [Theory]
    [InlineData("فشل المستوى", LevelFailedDrawn)]
    // Lam-alef ligatures: isolated at a word start, final after a joining letter; alef after it stays apart.
    [InlineData("لا", "\uFEFB")]
    [InlineData("السلام", "\uFEE1\uFEFC\uFEB4\uFEDF\uFE8D")]
    [InlineData("لأن", "\uFEE5\uFEF7")]
    [InlineData("سلإ", "\uFEFA\uFEB3")]
    [InlineData("سلآ", "\uFEF6\uFEB3")]
    // Harakat do not break joining; each is drawn just before (left of) its letter.
    [InlineData("كَتَبَ", "\u064E\uFE90\u064E\uFE98\u064E\uFEDB")]
    [InlineData("لَا", "\u064E\uFEFB")]
    // Hamza and right-joining letters never join forward.
    [InlineData("ماء", "\uFE80\uFE8E\uFEE3")]
    [InlineData("ورد", "\uFEA9\uFEAD\uFEED")]
    public void Letters_take_their_joined_forms_in_right_to_left_order(string logical, string drawn)
    {
        Assert.Equal(Hex(drawn), Hex(ArabicShaper.Shape(logical)));
    }

    [Theory]
    [InlineData("المستوى 30", "30 |المستوى")]
    [InlineData("فشل 12.5 المستوى", "|المستوى| 12.5 |فشل")]
    [InlineData("فشل Level 5 المستوى", "|المستوى| Level 5 |فشل")]
    [InlineData("Level 5: فشل", "|فشل| :Level 5")]
    [InlineData("(فشل) [المستوى]", "[|المستوى|] (|فشل|)")]
    [InlineData("فشل\nالمستوى", "|فشل|\n|المستوى")]
    [InlineData("فشل\nLevel 5 (ok)", "|فشل|\nLevel 5 (ok)")]
    [InlineData("فشل ١٢٣ مرة", "|مرة| ١٢٣ |فشل")]
    public void Latin_words_and_numbers_keep_their_order_inside_a_right_to_left_line(string logical, string expected)
    {
        // Expected text is written with each Arabic word between bars and shaped on its own.
        var drawn = string.Concat(expected.Split('|').Select(part => ArabicShaper.ContainsArabic(part) ? ArabicShaper.Shape(part) : part));
        Assert.Equal(Hex(drawn), Hex(ArabicShaper.Shape(logical)));
    }

    [Theory]
    [InlineData("Level Failed (3/5)")]
    [InlineData("Уровень не пройден")]
    [InlineData("レベルに失敗しました")]
    [InlineData("级别失败")]
    [InlineData("Cách chơi")]
    [InlineData("Poziom nieukończony\nSeviye başarısız")]
    public void Text_without_arabic_is_returned_as_it_is(string text)
    {
        Assert.Same(text, ArabicShaper.Shape(text));
    }

    private static string Hex(string text) => string.Join(' ', text.Select(c => ((int)c).ToString("X4")));
}
