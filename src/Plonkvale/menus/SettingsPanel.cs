using System.Globalization;
using Plonkvale.Platform;
using Plonkvale.Platform.Language;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>
/// The settings panel, opened by the gear on the main page and on the pause panel: music and
/// effects volumes in steps of a tenth, the language (the system's, or one of the catalogue's),
/// full screen, and the controls card that lists the keys. Every change is the player's setting
/// at once (written to the settings file and applied by the mixer, the window and the texts);
/// the sound switch stays the master mute under "SOUND". A new language shows from the next
/// screen; a menu is made again in it at once.
/// </summary>
public sealed class SettingsPanel : Component
{
    public const double VolumeStep = 0.1;

    public GameObject? panel;
    public GameObject? controlsCard;
    public UIText? musicValue;
    public UIText? effectsValue;
    public UIText? languageValue;
    public UIText? fullScreenValue;
    public UIText? controlsKeys;
    public UIText? controlsActions;

    private PlayerSettingsStore Store => Engine.Services.Settings;

    protected override void OnStart()
    {
        var controls = ControlsCardTexts.Lines(Engine.Language);
        MenuScenes.SetText(controlsKeys, string.Join("\n", controls.Select(c => c.Key)));
        MenuScenes.SetText(controlsActions, string.Join("\n", controls.Select(c => c.Action)));
        ShowValues();
        if (Store.ReopenPanel)
        {
            Store.ReopenPanel = false;
            Shown.Set(panel, true);
        }
    }

    public void Open()
    {
        Sounds.Click(Engine);
        ShowValues();
        Shown.Set(panel, true);
    }

    public void Close()
    {
        Sounds.Click(Engine);
        Shown.Set(controlsCard, false);
        Shown.Set(panel, false);
    }

    public void ShowControls()
    {
        Sounds.Click(Engine);
        Shown.Set(controlsCard, true);
    }

    public void HideControls()
    {
        Sounds.Click(Engine);
        Shown.Set(controlsCard, false);
    }

    public void MusicDown() => Change(s => s with { MusicVolume = Step(s.MusicVolume, -1) });
    public void MusicUp() => Change(s => s with { MusicVolume = Step(s.MusicVolume, 1) });
    public void EffectsDown() => Change(s => s with { EffectsVolume = Step(s.EffectsVolume, -1) });
    public void EffectsUp() => Change(s => s with { EffectsVolume = Step(s.EffectsVolume, 1) });
    public void ToggleFullScreen() => Change(s => s with { FullScreen = !s.FullScreen });
    public void LanguagePrevious() => ChangeLanguage(-1);
    public void LanguageNext() => ChangeLanguage(1);

    /// <summary>The choices in order: the system's language (null), then the catalogue's.</summary>
    public static IReadOnlyList<SystemLanguage?> LanguageChoices { get; } =
        [null, .. TextCatalogue.Languages.Select(l => (SystemLanguage?)l)];

    private void ChangeLanguage(int by)
    {
        var at = Math.Max(0, LanguageChoices.ToList().IndexOf(Store.Current.Language));
        var next = LanguageChoices[(at + by + LanguageChoices.Count) % LanguageChoices.Count];
        Change(s => s with { Language = next });
        // A menu is made again in the new language, with the panel open; in a level the language
        // shows from the next screen.
        if (Engine.FindComponent<GameManager>() is null)
        {
            Store.ReopenPanel = true;
            Engine.LoadScene(Engine.ActiveSceneName);
        }
    }

    private static double Step(double volume, int by) => Math.Clamp(Math.Round(volume / VolumeStep) + by, 0, 1 / VolumeStep) * VolumeStep;

    private void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        Sounds.Click(Engine);
        Store.Change(change);
        ShowValues();
    }

    private void ShowValues()
    {
        var s = Store.Current;
        MenuScenes.SetText(musicValue, Percent(s.MusicVolume));
        MenuScenes.SetText(effectsValue, Percent(s.EffectsVolume));
        MenuScenes.SetText(languageValue, s.Language is { } l ? LanguageLabel(l) : LayoutCaptionTexts.getSystemText(Engine.Language));
        MenuScenes.SetText(fullScreenValue, s.FullScreen ? LayoutCaptionTexts.getOnText(Engine.Language) : LayoutCaptionTexts.getOffText(Engine.Language));
    }

    private static string Percent(double v) => (Math.Round(v * 100)).ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>A language as the panel shows it: its name in its own words where the catalogue's fonts draw it.</summary>
    public static string LanguageLabel(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => "中文(简体)",
        SystemLanguage.ChineseTraditional => "中文(繁體)",
        SystemLanguage.Chinese => "中文",
        SystemLanguage.Japanese => "日本語",
        SystemLanguage.Korean => "한국어",
        SystemLanguage.Russian => "Русский",
        SystemLanguage.Arabic => "العربية",
        SystemLanguage.French => "Français",
        SystemLanguage.German => "Deutsch",
        SystemLanguage.Spanish => "Español",
        SystemLanguage.Italian => "Italiano",
        SystemLanguage.Portuguese => "Português",
        SystemLanguage.Turkish => "Türkçe",
        SystemLanguage.Dutch => "Nederlands",
        SystemLanguage.Polish => "Polski",
        SystemLanguage.Vietnamese => "Tiếng Việt",
        SystemLanguage.Indonesian => "Bahasa Indonesia",
        SystemLanguage.Thai => "ไทย",
        SystemLanguage.Hindi => "हिन्दी",
        _ => language.ToString(),
    };
}
