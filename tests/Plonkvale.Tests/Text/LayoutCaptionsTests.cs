using Plonkvale.Platform;
using Plonkvale.Platform.Language;
using Plonkvale.Tests.Menus;
using Plonkvale.Text;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

/// <summary>
/// No screen mixes English into another language: every text a screen can show (its popups and
/// panels opened too, and the texts in a level's world) reads differently from the English screen unless a message gives that
/// language the same words, or it is a message's English that its owner writes over when it shows
/// (a result title waiting for the result) or shows by design in a language the message lacks.
/// </summary>
public sealed class LayoutCaptionsTests
{
    private static readonly SystemLanguage[] Languages = [.. FullLanguages.All, Vietnamese];

    /// <summary>Words that read the same in every language: the paid edition's badge.</summary>
    private static readonly string[] SameEverywhere = ["PRO", FixedTexts.LevelCleared, FixedTexts.TimeOut];

    public static TheoryData<string> Screens => new()
    {
        "MAINMENU_WORLDSELECTION", "MainMenuNew", "LEVEL_SELECT_BEGINNER", "LEVEL_SELECT_EXPERTS", "LEVEL3", "LEVEL10", "BALLOON_LEVEL1",
        "INTER_LEVEL13", // water, whose warning in the world is no message of the catalogue
    };

    [Theory, MemberData(nameof(Screens))]
    public void No_text_of_a_screen_stays_English_in_another_language(string scene)
    {
        var english = TextsOf(scene, English);
        var failures = new List<string>();
        foreach (var language in Languages)
        {
            foreach (var (path, text) in TextsOf(scene, language))
            {
                if (english.GetValueOrDefault(path) == text && text.Any(char.IsLetter) && !MayReadAsInEnglish(text, language))
                {
                    failures.Add($"{scene} in {language}, {path}: \"{text.ReplaceLineEndings("\\n")}\"");
                }
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} texts are English:\n" + string.Join('\n', failures.Take(40)));
    }

    [Theory]
    [InlineData(Arabic, "المستوى")]
    [InlineData(Japanese, "レベル")]
    [InlineData(Russian, "Уровень")]
    public void The_result_panel_shows_the_word_level_in_the_players_language_on_the_side_read_first(SystemLanguage language, string word)
    {
        var menu = new MenuHost(language);
        menu.Host.Load("LEVEL3");
        menu.Host.Step();
        menu.Host.Find("Canvas/gameOverPanel").SetActive(true);
        menu.Host.Step();
        Assert.Equal(word, menu.TextOf("Canvas/gameOverPanel/Level Label"));
        // read first: on the left of the number, or on its right in a language written right to left
        var (label, number) = (menu.Host.Find("Canvas/gameOverPanel/Level Label"), menu.Host.Find("Canvas/gameOverPanel/LevelNumber"));
        Assert.Equal(language == Arabic, label.Transform.LocalPosition.X > number.Transform.LocalPosition.X);
        Assert.Equal(language == Arabic ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, label.GetComponent<UIText>()!.Alignment);
    }

    [Fact]
    public void The_share_sheet_writes_its_buttons_in_the_players_language()
    {
        var menu = new MenuHost(German).Start("MAINMENU_WORLDSELECTION");
        menu.Tap("Canvas/UIComponents/Share");
        menu.Host.Step(2);
        Assert.Equal(
            ("Share Via", "Link kopieren", "E-Mail", "Link kopiert"),
            (menu.TextOf("ShareSheet/Popup/Panel/Title"), menu.TextOf("ShareSheet/Popup/Panel/Copy/Text"),
                menu.TextOf("ShareSheet/Popup/Panel/Mail/Text"), menu.TextOf("ShareSheet/Popup/Panel/Copied")));
    }

    public static TheoryData<string> WaterScenes() =>
        [.. Levels.LevelScenes.Names.Where(n => File.ReadAllText(Path.Combine(Platform.Content.ContentCatalog.Locate().ScenesFolder, n + ".json")).Contains("\"Water Warning\"", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(WaterScenes))]
    public void Every_levels_water_warning_is_written_in_the_players_language(string scene)
    {
        var host = new Platform.Host.HeadlessHost(new Platform.Host.HeadlessHostOptions { Language = Russian });
        host.Load(scene);
        host.Step();
        var warning = host.Find("Water Warning").GetComponent<TextMesh>()!.Text;
        Assert.StartsWith("Бутылки не должны падать в воду", warning);
    }

    private static bool MayReadAsInEnglish(string text, SystemLanguage language) =>
        SameEverywhere.Contains(text)
        || TextCatalogue.Messages.Any(m => m.English == text)
        || TextCatalogue.Messages.Concat(TextCatalogue.Captions).Any(m => m.Find(language)?.Text == text);

    /// <summary>The text of every element of the scene by its path, with every object shown once so hidden popups write their captions.</summary>
    private static Dictionary<string, string> TextsOf(string scene, SystemLanguage language)
    {
        var menu = new MenuHost(language).Start(scene);
        foreach (var o in menu.Engine.AllObjects.Where(o => !o.ActiveSelf).ToList()) { o.SetActive(true); }
        menu.Host.Step();
        var shown = menu.Engine.AllObjects.Where(o => !o.IsDestroyed).ToList();
        return shown.SelectMany(o => o.GetComponents<UIText>()).Select(t => (Path: PathOf(t.GameObject), t.Text))
            .Concat(shown.SelectMany(o => o.GetComponents<TextMesh>()).Select(m => (Path: PathOf(m.GameObject), m.Text)))
            .GroupBy(t => t.Path)
            .ToDictionary(g => g.Key, g => g.First().Text ?? "");
    }

    private static string PathOf(GameObject o) => o.Transform.Parent is { } p ? PathOf(p.GameObject) + "/" + o.Name : o.Name;
}
