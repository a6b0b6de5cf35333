/*
 * Checks that texts fit their boxes by building real screens with MenuHost, turning each UIText
 * into a block with UiPass.Block and laying that out with TextDrawer.Fit. The screen test goes
 * through the languages for one scene, first showing hidden popups for a frame so that their
 * captions are filled, then collecting misfits in a list that is asserted at the end. Check is the
 * shared measuring step, and CheckResultTitles uses it with titles swapped into the result panel.
 * The remaining tests pin down the fit rule itself, partly on hand-made blocks, so that the screen
 * test can be relied on to notice a bad box.
 */
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Plonkvale.Desktop.Drawing;
using Plonkvale.Desktop.Text;
using Plonkvale.Platform;
using Plonkvale.Platform.Language;
using Plonkvale.Tests.Menus;
using Plonkvale.Text;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Look;

/// <summary>
/// The text-fit check: every text of every menu screen and popup, the first level's help, the
/// level's result, extra-ball and pause panels and the bonus level's panels, in every language,
/// laid out with the real fonts in its own box as a 1280x720 and a 1920x1080 view draw it, fits
/// its box (after the fit rule's shrinking and growing), and no caption filled from the catalogue
/// is left empty; the result title is tried with every title it can carry.
/// </summary>
public sealed class TextBoxesTests
{
    /// <summary>
    /// Static, so the font library is built once and shared by the tests, while xUnit makes a new
    /// instance of the class for each case.
    /// </summary>
    private static readonly TextDrawer Drawer = new(new FontLibrary(Platform.Content.ContentCatalog.Locate().FontsFolder, NullLogger.Instance));

    private static readonly SystemLanguage[] Languages =
        [English, French, Arabic, Dutch, German, Italian, Japanese, Polish, Portuguese, Russian, Spanish, Turkish, Chinese, Vietnamese, Korean];

    /// <summary>
    /// Both views are 16:9, so layouts scale by exactly 1.5 between them; what can differ is how
    /// text measures at the two pixel sizes.
    /// </summary>
    private static readonly Vector2[] Views = [new(1280, 720), new(1920, 1080)];

    public static TheoryData<string> Screens => new()
    {
        "MAINMENU_WORLDSELECTION", "MainMenuNew", "LEVEL_SELECT_BEGINNER", "LEVEL_SELECT_INTERMEDIATE", "LEVEL_SELECT_BALLOON",
        "LEVEL_SELECT_LOGICAL", "LEVEL_SELECT_EXPERTS", "LEVEL1", "LEVEL3", "LEVEL10",
    };

    [Theory, MemberData(nameof(Screens))]
    public void Every_text_fits_its_box_in_every_language(string scene)
    {
        // Misfits are gathered instead of asserted one by one, so a single run shows the problems
        // of all languages.
        var failures = new List<string>();
        foreach (var language in Languages)
        {
            var menu = new MenuHost(language).Start(scene);
            // Must come before the search for empty captions, or those in popups not yet shown
            // would be reported as empty.
            FillHiddenCaptions(menu);
            // The null-conditional access means a caption whose object has no UIText at all is
            // reported too.
            foreach (var caption in menu.Engine.AllObjects.SelectMany(o => o.GetComponents<LocalizedCaption>()).Where(c => string.IsNullOrEmpty(c.GetComponent<UIText>()?.Text)))
            {
                failures.Add($"{scene} in {language}, {PathOf(caption.GameObject)}: the caption of {caption.getter} stayed empty");
            }
            foreach (var text in menu.Engine.AllObjects.Where(o => !o.IsDestroyed).SelectMany(o => o.GetComponents<UIText>()))
            {
                Check(text, $"{scene} in {language}", failures);
            }
            // Applies where the scene has a GameManager with a title text; menu screens without
            // one skip this step.
            if (menu.Engine.FindComponent<GameManager>()?.txt is { } title) { CheckResultTitles(title, language, $"{scene} in {language}", failures); }
        }
        // The message gives the full count but lists at most 40 entries, to stay readable when one
        // change breaks many languages.
        Assert.True(failures.Count == 0, $"{failures.Count} texts do not fit:\n" + string.Join('\n', failures.Take(40)));
    }

    [Fact]
    public void A_Japanese_text_wraps_at_its_own_size_and_a_box_made_too_small_fails_the_check()
    {
        var menu = new MenuHost(Japanese).Start("MAINMENU_WORLDSELECTION");
        var text = menu.Get<UIText>("Canvas/WorldPanel/Rate Us/Panel/Text");
        Assert.Contains("ありがとう", text.Text);
        var failures = new List<string>();
        Check(text, "as laid out", failures);
        Assert.Empty(failures);
        var block = UiPass.Block(text, Views[0]);
        // Equal to the block's own rounded size, so Fit neither shrank nor grew the text: it fits
        // by wrapping alone.
        Assert.Equal(MathF.Round(block.Size), Drawer.Fit(block).Size);

        var laidOut = text.Rect.Size;
        // Shrinks the box to a third in both directions, more than smaller type can make up for;
        // the list was empty, so one failure per view is expected.
        text.Rect.SetSize(laidOut / 3);
        Check(text, "a third of its size", failures);
        Assert.Equal(Views.Length, failures.Count);

        // With GrowTo set to the old size the small box may widen back to where the text fitted,
        // so the failures must vanish.
        text.GrowTo = laidOut;
        failures.Clear();
        Check(text, "a third, free to grow back", failures);
        Assert.Empty(failures);

        // Growing from a third (about 0.33) to 0.4 of the old size is still too little, which
        // shows that GrowTo is a limit and not a pass for any text. The list needs no clearing,
        // having just been found empty.
        text.GrowTo = laidOut * 0.4f;
        Check(text, "a third, free to grow a little", failures);
        Assert.Equal(Views.Length, failures.Count);
    }

    [Fact]
    public void The_fit_rule_shrinks_a_text_no_further_than_its_smallest_share_and_keeps_its_place()
    {
        var box = new Vector2(200, 60);
        var fitted = Drawer.Fit(new TextBlock("Congratulations", null, 40, Color.White, Vector2.Zero, box));
        // Three conditions together: the text fits, it had to shrink to do so, and it stayed at or
        // above the smallest share of 40.
        Assert.True(fitted.Fits && fitted.Size < 40 && fitted.Size >= 40 * TextDrawer.SmallestShare, $"size {fitted.Size}");
        Assert.True(fitted.Layout.Extent.X <= box.X);

        // Same text, size and box but another position, so the position alone may differ in the
        // result.
        var elsewhere = Drawer.Fit(new TextBlock("Congratulations", null, 40, Color.White, new Vector2(500, 300), box));
        Assert.Equal((new Vector2(500, 300), fitted.Size), (elsewhere.BoxPosition, elsewhere.Size));

        var tooLong = Drawer.Fit(new TextBlock("Congratulations, you have cleared everything", null, 40, Color.White, Vector2.Zero, box));
        Assert.False(tooLong.Fits);
        // Even a text that does not fit is given a size: the smallest allowed, rounded up to a
        // whole number so that it never falls below the share.
        Assert.Equal(MathF.Ceiling(40 * TextDrawer.SmallestShare), tooLong.Size);
    }

    [Fact]
    public void A_text_drawn_again_at_another_place_is_placed_there()
    {
        // a grid page sliding in draws the same slot number at a new place every frame
        var box = new Vector2(150, 74);
        // Differs from the next block in position alone, so a layout reused for the same text must
        // not bring its old place along.
        var first = Drawer.Fit(new TextBlock("117", null, 62, Color.White, new Vector2(4000, 300), box));
        var again = Drawer.Fit(new TextBlock("117", null, 62, Color.White, new Vector2(160, 300), box));

        // Checked after the second Fit, which must not have moved the first result either.
        Assert.Equal(new Vector2(4000, 300), first.BoxPosition);
        Assert.Equal(new Vector2(160, 300), again.BoxPosition);
        Assert.Equal(first.Size, again.Size);
    }

    /// <summary>Every title the result panel can show, at the size and line spacing the level flow gives it.</summary>
    private static void CheckResultTitles(UIText title, SystemLanguage language, string where, List<string> failures)
    {
        string[] titles =
        [
            LevelResultTexts.getLevelClearedText("N", 3, language).Text, LevelResultTexts.getLevelFailedText(language), FixedTexts.LevelCleared,
            FixedTexts.TimeOut, LevelResultTexts.forestWorldCompletedText(language), LevelResultTexts.desertWorldCompletedText(language),
            LevelResultTexts.HardLevelCompletedText(language), LevelResultTexts.logicWorldCompletedText(language),
            LevelResultTexts.expertWorldCompletedText(language),
        ];
        // Kept so that the title can be put back after the loop, leaving the scene as it was
        // found.
        var (text, size, spacing) = (title.Text, title.FontSize, title.LineSpacing);
        foreach (var t in titles)
        {
            (title.Text, title.FontSize, title.LineSpacing) = (t, FixedTexts.ResultTitleLook.FontSize!.Value, 1f);
            // Goes through the same measuring as an ordinary text, in both views, with a note in
            // the label that tells a tried title from the one on screen.
            Check(title, where + " (result title)", failures);
        }
        (title.Text, title.FontSize, title.LineSpacing) = (text, size, spacing);
    }

    private static void Check(UIText text, string where, List<string> failures)
    {
        // A blank text draws nothing, so it has no size to check; captions that should not be
        // empty are caught separately.
        if (string.IsNullOrWhiteSpace(text.Text)) { return; }
        foreach (var view in Views)
        {
            var block = UiPass.Block(text, view);
            var fitted = Drawer.Fit(block);
            if (!fitted.Fits)
            {
                // Line breaks inside the text are written as a visible \n, so each failure stays
                // on one line of the report.
                failures.Add($"{where}, {PathOf(text.GameObject)} at {view.Y}p: \"{text.Text.ReplaceLineEndings("\\n")}\" takes {fitted.Layout.Extent} at {fitted.Size}px in a box of {fitted.BoxSize}");
            }
        }
    }

    /// <summary>A caption inside a hidden popup is filled when the popup first shows: show each such popup for a frame.</summary>
    private static void FillHiddenCaptions(MenuHost menu)
    {
        // For each caption that is not showing, collects the switched-off objects among itself and
        // its parents, once each. ToList fixes the set now: a lazy query would run again after the
        // objects are switched on, find nothing hidden, and leave the popups open.
        var hidden = menu.Engine.AllObjects.SelectMany(o => o.GetComponents<LocalizedCaption>()).Where(c => !c.GameObject.ActiveInHierarchy)
            .SelectMany(c => Ancestors(c.GameObject).Where(o => !o.ActiveSelf)).Distinct().ToList();
        foreach (var o in hidden) { o.SetActive(true); }
        // One frame with the popups active gives their captions the chance to fill in their texts.
        menu.Host.Step();
        foreach (var o in hidden) { o.SetActive(false); }
    }

    /// <summary>
    /// Starts with the object itself and climbs to the root, so a caption that is itself switched
    /// off is included.
    /// </summary>
    private static IEnumerable<GameObject> Ancestors(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent) { yield return t.GameObject; }
    }

    /// <summary>
    /// Builds the path from the root down, such as "Canvas/WorldPanel/Rate Us", by naming the
    /// parent first.
    /// </summary>
    private static string PathOf(GameObject o) => o.Transform.Parent is { } p ? PathOf(p.GameObject) + "/" + o.Name : o.Name;
}
