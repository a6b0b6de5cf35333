using Plonkvale.Desktop.Text;
using Plonkvale.Platform.Typography;

namespace Plonkvale.Tests.Look;

/// <summary>Line breaking in Chinese and Japanese, with every character 10 wide: nothing is lost, lines break only where the script allows (breaking at spaces: DesktopMathTests).</summary>
public class LineBreakTests
{
    [Theory]
    // Between any two Chinese or Japanese characters.
    [InlineData("开发者应援", 30, "开发者\n应援")]
    // Not before the long-vowel mark, a small kana or closing punctuation, not after an opening bracket.
    [InlineData("ゲームをする", 20, "ゲー\nムを\nする")]
    [InlineData("はいっていい", 20, "は\nいっ\nてい\nい")]
    [InlineData("はい。いいえ", 20, "は\nい。\nいい\nえ")]
    [InlineData("あ「いう」え", 25, "あ\n「い\nう」\nえ")]
    // Digits and dots inside a Japanese sentence stay with what they belong to.
    [InlineData("レベル25..です", 40, "レベル\n25..\nです")]
    // Latin words beside CJK may break from it, but not inside themselves.
    [InlineData("关卡Level完成", 50, "关卡\nLevel\n完成")]
    public void Lines_break_where_the_script_allows(string text, float width, string expected)
    {
        var wrapped = TextWrapper.Wrap([new TextRun(text, null, false)], width, (s, _) => s.Length * 10);
        var result = string.Concat(wrapped.Select(r => r.Text));
        Assert.Equal(expected, result);
        Assert.Equal(text.Replace(" ", ""), result.Replace("\n", "").Replace(" ", ""));
    }
}
