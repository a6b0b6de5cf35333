/*
 * Takes player settings through their whole path: parsed from JSON by PlayerSettings.Parse, read
 * from disk by SettingsFile.ReadPlayer, changed through a PlayerSettingsStore and read again. The
 * parsing tests need no files, while the others work on one settings file in a temporary folder.
 * The restart test puts a menu and a mixer on top of the store, taps the panel's buttons, and then
 * builds a second pair from what was written. The last test leaves the file alone and checks the
 * order in which Escape closes stacked panels.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using Plonkvale.Platform;
using Plonkvale.Platform.Audio;
using Plonkvale.Platform.Language;
using Plonkvale.Tests.Menus;
using Plonkvale.Text;

namespace Plonkvale.Tests.Desktop;

/// <summary>
/// The player's settings: read tolerantly from the data folder's settings file (beside keys of
/// other readers, which are written back untouched), changed on the real settings panel, applied
/// to the mixer's buses, and found again by the next start.
/// </summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, since xUnit creates an instance per case, so no settings file
    /// carries over from one to another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("plonkvale-settings-").FullName;

    /// <summary>
    /// Uses the file name the settings code itself defines, which lets AdSettings.Read find the
    /// same file when given only the folder.
    /// </summary>
    private string SettingsPath => Path.Combine(_folder, SettingsFile.FileName);

    /// <summary>
    /// Recursive because a test may leave a settings file, its ".broken" copy, or even a directory
    /// under the settings file's name.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_whole_file_reads_back_every_value()
    {
        var s = PlayerSettings.Parse("""
            { "ads": { "network": "house" },
              "player": { "musicVolume": 0.3, "effectsVolume": 0.7, "language": "Japanese", "fullScreen": true,
                          "window": { "width": 1600, "height": 900, "x": 40, "y": -20 } } }
            """, "settings.json", TextCatalogue.Languages);
        // The "ads" object belongs to another reader and must not cause a warning here. The
        // window's y of -20 must also pass without one, as a place may be negative.
        Assert.Empty(s.Warnings);
        Assert.Equal((0.3, 0.7, SystemLanguage.Japanese, true), (s.MusicVolume, s.EffectsVolume, s.Language, s.FullScreen));
        Assert.Equal(new WindowPlace(1600, 900, 40, -20), s.Window);
    }

    /// <summary>Each broken value falls back to its own default with one warning naming it; the others are read.</summary>
    [Theory]
    [InlineData("""{ "player": { "musicVolume": 7, "effectsVolume": 0.5 } }""", "musicVolume")]
    [InlineData("""{ "player": { "musicVolume": "loud", "effectsVolume": 0.5 } }""", "musicVolume")]
    [InlineData("""{ "player": { "language": "Klingon", "effectsVolume": 0.5 } }""", "language")]
    [InlineData("""{ "player": { "language": "Greek", "effectsVolume": 0.5 } }""", "language")]
    [InlineData("""{ "player": { "fullScreen": "yes", "effectsVolume": 0.5 } }""", "fullScreen")]
    [InlineData("""{ "player": { "window": { "width": 20, "height": 700 }, "effectsVolume": 0.5 } }""", "width")]
    [InlineData("""{ "player": { "window": 3, "effectsVolume": 0.5 } }""", "window")]
    public void A_broken_value_keeps_its_default_with_one_warning(string json, string key)
    {
        var s = PlayerSettings.Parse(json, "settings.json", TextCatalogue.Languages);
        // Single fails on a second warning too, so one bad value must not set off complaints about
        // its neighbours.
        var warning = Assert.Single(s.Warnings);
        Assert.Contains($"\"{key}\"", warning);
        // In each case effectsVolume is valid and differs from its default of 1, so 0.5 proves
        // that reading went on past the broken value.
        Assert.Equal(0.5, s.EffectsVolume);
        Assert.Equal(1, s.MusicVolume);
        Assert.Null(s.Language);
        Assert.False(s.FullScreen);
        // Cases without a usable window may give null. With a width of 20 the window may survive,
        // but only with its width back at the default 1280.
        Assert.True(s.Window is null or { Width: 1280 });
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_file_that_is_not_an_object_gives_the_defaults_and_is_set_aside_before_it_is_replaced(string text)
    {
        File.WriteAllText(SettingsPath, text);
        var read = SettingsFile.ReadPlayer(SettingsPath, TextCatalogue.Languages);
        // The warnings are copied into the expected value because their text is not the point
        // here; the comparison then rests on the settings alone.
        Assert.Equal(PlayerSettings.Default with { Warnings = read.Warnings }, read);

        // Reading alone does not have to move the bad file. The first change has to write, and
        // that is when the old text must be kept under ".broken" rather than lost.
        new PlayerSettingsStore(read, SettingsPath).Change(s => s with { MusicVolume = 0.2 });
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".broken"));
        Assert.Equal(0.2, SettingsFile.ReadPlayer(SettingsPath, TextCatalogue.Languages).MusicVolume);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_is_an_error_naming_it()
    {
        // A directory in the file's place exists but cannot be read as a file, which forces the
        // failure without changing permissions. Unlike broken JSON, this must throw instead of
        // falling back to defaults.
        Directory.CreateDirectory(SettingsPath);
        var e = Assert.Throws<SettingsUnreadableException>(() => SettingsFile.ReadPlayer(SettingsPath, TextCatalogue.Languages));
        Assert.Contains(SettingsPath, e.Message);
        Assert.Contains("remove it", e.Message);
    }

    [Fact]
    public void The_panel_changes_survive_a_restart_and_the_other_readers_keys_stay()
    {
        // There is no "player" object, so the panel starts from the defaults, and the two foreign
        // objects are there to be found unchanged at the end.
        File.WriteAllText(SettingsPath, """{ "ads": { "network": "house", "fillRate": 0.5 }, "links": { "rate": "https://example.org" } }""");
        var audio = new MixerAudioOutput(new Mixer(), NullLogger.Instance);
        {
            var menu = new MenuHost(settings: new PlayerSettingsStore(SettingsFile.ReadPlayer(SettingsPath, TextCatalogue.Languages), SettingsPath), audio: audio);
            menu.Start("MAINMENU_WORLDSELECTION");
            menu.Tap("Canvas/UIComponents/Settings");
            Assert.True(menu.Shows("Canvas/Settings/SettingsPanel"));
            const string p = "Canvas/Settings/SettingsPanel/Panel/";
            // Three steps down take music from 100 % to 70 % and one takes effects to 90 %. Two
            // Language Up taps lead to index 2 of LanguageChoices.
            foreach (var b in new[] { "Music Down", "Music Down", "Music Down", "Effects Down", "Language Up", "Language Up", "Full screen Up" })
            {
                menu.Tap(p + b);
                // Lets the tap take effect before the next button is looked up by its path, which
                // matters after a language change because the menu is made again.
                menu.Host.Step(2);
            }
            Assert.Equal("70 %", menu.TextOf(p + "Music Value"));
            Assert.Equal("90 %", menu.TextOf(p + "Effects Value"));
            var chosen = SettingsPanel.LanguageChoices[2]!.Value;
            Assert.Equal(chosen, menu.Engine.Language);
            // the menu was made again in the chosen language, the panel's own captions too
            Assert.Equal(LayoutCaptionTexts.getOnText(chosen), menu.TextOf(p + "Full Screen Value"));
            Assert.Equal(LayoutCaptionTexts.getSettingsText(chosen), menu.TextOf(p + "Title"));
            // Guards the line above: if the chosen language had the English caption, a title that
            // was never translated would pass as well.
            Assert.NotEqual("Settings", menu.TextOf(p + "Title"));
            Assert.Equal(0.7f, audio.GetVolume(AudioBus.Music), 3);
            Assert.Equal(0.9f, audio.GetVolume(AudioBus.Effects), 3);
            menu.Host.PressKey(InputKey.Escape);
            Assert.False(menu.Shows("Canvas/Settings/SettingsPanel"));
        }

        // Read afresh from disk, not taken from the store, so only what was really written counts.
        var again = SettingsFile.ReadPlayer(SettingsPath, TextCatalogue.Languages);
        Assert.Empty(again.Warnings);
        // Tuples compare exactly, with no tolerance. Taking 0.1 from 1 three times in doubles
        // gives 0.7000000000000001, so the stored volume must be the clean 0.7.
        Assert.Equal((0.7, 0.9, true), (again.MusicVolume, again.EffectsVolume, again.FullScreen));
        Assert.Equal(SettingsPanel.LanguageChoices[2], again.Language);
        var file = JsonNode.Parse(File.ReadAllText(SettingsPath))!;
        Assert.Equal("house", (string?)file["ads"]!["network"]);
        Assert.Equal("https://example.org", (string?)file["links"]!["rate"]);
        // The ad settings' own reader must still understand the file after the player's part was
        // written into it.
        Assert.Equal(0.5, AdSettings.Read(_folder).FillRate);

        // The next start's mixer begins at the stored volumes.
        var next = new MixerAudioOutput(new Mixer(), NullLogger.Instance);
        // No scene is started: making the host with these settings must be enough to set the
        // mixer's volumes.
        _ = new MenuHost(settings: new PlayerSettingsStore(again, SettingsPath), audio: next);
        Assert.Equal(0.7f, next.GetVolume(AudioBus.Music), 3);
    }

    [Fact]
    public void The_controls_card_lists_every_key_and_escape_closes_it_before_the_panel()
    {
        var menu = new MenuHost();
        menu.Host.Load("LEVEL3");
        menu.Host.StepSeconds(1);
        // Pausing comes first, as the settings are opened from the pause panel and the controls
        // card from the settings. This builds the three layers that Escape later removes one at a
        // time.
        menu.Host.PressKey(InputKey.P);
        menu.Host.Get<Button>("PauseCanvas/PausePanel/Panel/Settings").Click();
        menu.Host.Get<Button>("PauseCanvas/Settings/SettingsPanel/Panel/Controls").Click();
        menu.Host.Step();
        Assert.True(menu.Shows("PauseCanvas/Settings/ControlsCard"));
        var keys = menu.TextOf("PauseCanvas/Settings/ControlsCard/Panel/Keys").Split('\n');
        Assert.Equal(Plonkvale.Text.ControlsCardTexts.Lines(menu.Engine.Language).Select(c => c.Key), keys);
        // Keys and actions are two separate texts set side by side, so they need equal line counts
        // for each key to stand beside its action.
        Assert.Equal(keys.Length, menu.TextOf("PauseCanvas/Settings/ControlsCard/Panel/Actions").Split('\n').Length);

        menu.Host.PressKey(InputKey.Escape);
        Assert.False(menu.Shows("PauseCanvas/Settings/ControlsCard"));
        Assert.True(menu.Shows("PauseCanvas/Settings/SettingsPanel"));
        menu.Host.PressKey(InputKey.Escape);
        Assert.False(menu.Shows("PauseCanvas/Settings/SettingsPanel"));
        Assert.True(menu.Shows("PauseCanvas/PausePanel"), "the pause panel is still there under the settings");
        menu.Host.PressKey(InputKey.Escape);
        // The third Escape reaches the pause panel itself, and a time scale of 1 shows that the
        // level is running again.
        Assert.Equal(1, menu.Host.Engine.Time.TimeScale);
    }
}
