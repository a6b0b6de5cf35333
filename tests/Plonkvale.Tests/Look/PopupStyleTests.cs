using System.Text.Json;
using Plonkvale.Platform;
using Plonkvale.Tests.Menus;

namespace Plonkvale.Tests.Look;

/// <summary>
/// Every popup of every screen is drawn in the one style of content/prefabs/ui_popup.json: the
/// same shade and the cream panel, and while it shows nothing but the popup itself is drawn over
/// its shade (the sound button, the pause button and the level's own buttons all lie beneath it).
/// A popup here is a full-view shade that carries a panel; the loader's veil carries none.
/// </summary>
public sealed class PopupStyleTests
{
    private static readonly string[] PanelSprites = ["panel_popup", "panel_result", "panel_pause", "continue_panel"];

    public static TheoryData<string, int> Screens => new()
    {
        { "MAINMENU_WORLDSELECTION", 5 }, { "MainMenuNew", 5 }, { "LEVEL_SELECT_BEGINNER", 1 }, { "LEVEL_SELECT_EXPERTS", 1 },
        { "LEVEL1", 4 }, { "LEVEL3", 3 }, { "LEVEL10", 5 },
    };

    [Theory, MemberData(nameof(Screens))]
    public void Every_popup_has_the_one_style_and_covers_all_beneath_it(string scene, int atLeast)
    {
        var menu = new MenuHost().Start(scene);
        var shade = ShadeColour();
        var popups = menu.Engine.AllObjects.Where(o => IsShade(o) && Panel(o) is not null).ToList();
        Assert.True(popups.Count >= atLeast, $"{scene}: {popups.Count} popups found, at least {atLeast} expected");
        foreach (var o in popups.SelectMany(Family)) { o.SetActive(false); }
        foreach (var popup in popups)
        {
            Assert.True(popup.GetComponent<UIImage>()!.Color == shade, $"{scene}: the shade of {popup.Name} is not the popup shade");
            Assert.Equal("panel_popup", Panel(popup)!.Sprite!.Name);
            ShowWithParents(popup);
            foreach (var o in Family(popup)) { o.SetActive(true); }
            var drawn = menu.Engine.Ui.GraphicsInDrawOrder();
            var over = drawn.SkipWhile(g => g.GameObject != popup).Skip(1).Where(g => !Inside(g.GameObject, popup)).Select(g => g.GameObject.Name).ToList();
            Assert.True(over.Count == 0, $"{scene}: drawn over the shade of {popup.Name}: {string.Join(", ", over)}");
            foreach (var o in Family(popup)) { o.SetActive(false); }
        }
    }

    private static Color ShadeColour()
    {
        var file = Path.Combine(Platform.Content.ContentCatalog.Locate().Root, "prefabs", "ui_popup.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var image = doc.RootElement.GetProperty("components").EnumerateArray().First(c => c.GetProperty("type").GetString() == "UIImage");
        Assert.True(Color.TryParseHex(image.GetProperty("Color").GetString()!, out var colour));
        return colour;
    }

    private static bool IsShade(GameObject o) =>
        o.GetComponent<UIImage>() is { Sprite: null, RaycastTarget: true } image && image.Color.A is > 0.2f and < 0.95f
        && o.GetComponent<UIRect>() is { } r && r.AnchorMin == System.Numerics.Vector2.Zero && r.AnchorMax == System.Numerics.Vector2.One && r.Size == System.Numerics.Vector2.Zero;

    /// <summary>The panel image of a popup: inside the shade, or (a bare shade) beside it, after it.</summary>
    private static UIImage? Panel(GameObject shade) =>
        Family(shade).SelectMany(o => o.GetComponentsInChildren<UIImage>(includeInactive: true))
            .FirstOrDefault(i => i.Sprite is { } s && PanelSprites.Contains(s.Name));

    private static IEnumerable<GameObject> Family(GameObject shade) =>
        shade.Transform.ChildCount > 0 || shade.Transform.Parent is null
            ? [shade]
            : [shade, .. shade.Transform.Parent.Children.SkipWhile(t => t != shade.Transform).Skip(1).Select(t => t.GameObject)];

    private static bool Inside(GameObject o, GameObject shade)
    {
        var family = Family(shade).ToList();
        for (var t = o.Transform; t is not null; t = t.Parent) { if (family.Contains(t.GameObject)) { return true; } }
        return false;
    }

    private static void ShowWithParents(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent) { t.GameObject.SetActive(true); }
    }
}
