/*
 * Holds one message per caption, and one public getter for each that turns a language into a plain
 * string. The messages are internal, so code in other assemblies gets its texts through the
 * getters, while All gives this assembly the whole set. The class keeps no state beyond these
 * messages: a getter looks its text up again on each call, and a caption already on screen has to
 * be written again after a change of language. The water warning is the exception in origin, as
 * its message lives in WaterWarningMessages and is only passed on here.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>
/// The captions the game's own layout adds beside the catalogue's messages: the pause panel's
/// title and button labels, the result panel's "Level" before the level number, the pro panel's
/// buy button, the settings panel's labels and values, and the share sheet's buttons. Each has a
/// text in the catalogue's languages and Vietnamese, so a screen never mixes English captions into
/// another language; a <c>LocalizedCaption</c> (or the panel that owns the caption) writes it in
/// the engine's language when the screen starts, as it does the catalogue's texts.
/// </summary>
public static class LayoutCaptionTexts
{
    /// <summary>
    /// Names a state, as a panel title does, and not the act of pausing. Dutch "Gepauzeerd" and
    /// Turkish "Duraklatıldı" are participles and would read wrongly on a pause button.
    /// </summary>
    internal static readonly Message Paused = new("Caption.Paused", "Paused")
    {
        [French] = "Pause",
        [Arabic] = "إيقاف مؤقت",
        [Dutch] = "Gepauzeerd",
        [German] = "Pause",
        [Italian] = "In pausa",
        [Japanese] = "一時停止",
        [Polish] = "Pauza",
        [Portuguese] = "Pausado",
        [Russian] = "Пауза",
        [Spanish] = "En pausa",
        [Turkish] = "Duraklatıldı",
        [Chinese] = "已暂停",
        [Vietnamese] = "Tạm dừng",
    };

    /// <summary>
    /// Uses the same verbs as ControlsCardTexts.PauseOrResume, for example French "Reprendre" and
    /// "reprendre". Reword the two together, so that the button and the controls card go on naming
    /// one action alike.
    /// </summary>
    internal static readonly Message Resume = new("Caption.Resume", "Resume")
    {
        [French] = "Reprendre",
        [Arabic] = "استئناف",
        [Dutch] = "Hervatten",
        [German] = "Weiter",
        [Italian] = "Riprendi",
        [Japanese] = "再開",
        [Polish] = "Wznów",
        [Portuguese] = "Continuar",
        [Russian] = "Продолжить",
        [Spanish] = "Reanudar",
        [Turkish] = "Devam",
        [Chinese] = "继续",
        [Vietnamese] = "Tiếp tục",
    };

    /// <summary>
    /// Stands alone without an object, so some languages use other words than in
    /// ControlsCardTexts.RetryLevel: Russian has "Заново" here and "переиграть уровень" there.
    /// </summary>
    internal static readonly Message Retry = new("Caption.Retry", "Retry")
    {
        [French] = "Rejouer",
        [Arabic] = "إعادة",
        [Dutch] = "Opnieuw",
        [German] = "Nochmal",
        [Italian] = "Riprova",
        [Japanese] = "リトライ",
        [Polish] = "Ponów",
        [Portuguese] = "Repetir",
        [Russian] = "Заново",
        [Spanish] = "Reintentar",
        [Turkish] = "Tekrar",
        [Chinese] = "重试",
        [Vietnamese] = "Chơi lại",
    };

    /// <summary>
    /// The plural, kept apart from Level. German, Japanese and Chinese have the same word for both,
    /// but most of the others do not, as French "Niveaux" and "Niveau" show.
    /// </summary>
    internal static readonly Message Levels = new("Caption.Levels", "Levels")
    {
        [French] = "Niveaux",
        [Arabic] = "المستويات",
        [Dutch] = "Levels",
        [German] = "Level",
        [Italian] = "Livelli",
        [Japanese] = "レベル",
        [Polish] = "Poziomy",
        [Portuguese] = "Níveis",
        [Russian] = "Уровни",
        [Spanish] = "Niveles",
        [Turkish] = "Seviyeler",
        [Chinese] = "关卡",
        [Vietnamese] = "Màn chơi",
    };

    /// <summary>
    /// The general word for sound, with an id apart from Music and Effects. A translation should
    /// keep the three distinct, as Japanese does with サウンド, 音楽 and 効果音.
    /// </summary>
    internal static readonly Message Sound = new("Caption.Sound", "Sound")
    {
        [French] = "Son",
        [Arabic] = "الصوت",
        [Dutch] = "Geluid",
        [German] = "Ton",
        [Italian] = "Audio",
        [Japanese] = "サウンド",
        [Polish] = "Dźwięk",
        [Portuguese] = "Som",
        [Russian] = "Звук",
        [Spanish] = "Sonido",
        [Turkish] = "Ses",
        [Chinese] = "声音",
        [Vietnamese] = "Âm thanh",
    };

    /// <summary>
    /// Carries the word only, with no placeholder for the number and no trailing blank. Whoever
    /// puts a number after it has to add the space.
    /// </summary>
    internal static readonly Message Level = new("Caption.Level", "Level")
    {
        [French] = "Niveau",
        [Arabic] = "المستوى",
        [Dutch] = "Level",
        [German] = "Level",
        [Italian] = "Livello",
        [Japanese] = "レベル",
        [Polish] = "Poziom",
        [Portuguese] = "Nível",
        [Russian] = "Уровень",
        [Spanish] = "Nivel",
        [Turkish] = "Seviye",
        [Chinese] = "关卡",
        [Vietnamese] = "Màn",
    };

    /// <summary>
    /// The capitals are part of the text, so no code has to change the case. That matters for
    /// Turkish, where upper-casing i and ı depends on the culture.
    /// </summary>
    internal static readonly Message Buy = new("Caption.Buy", "BUY")
    {
        [French] = "ACHETER",
        [Arabic] = "شراء",
        [Dutch] = "KOPEN",
        [German] = "KAUFEN",
        [Italian] = "ACQUISTA",
        [Japanese] = "購入",
        [Polish] = "KUP",
        [Portuguese] = "COMPRAR",
        [Russian] = "КУПИТЬ",
        [Spanish] = "COMPRAR",
        [Turkish] = "SATIN AL",
        [Chinese] = "购买",
        [Vietnamese] = "MUA",
    };

    internal static readonly Message Settings = new("Caption.Settings", "Settings")
    {
        [French] = "Paramètres",
        [Arabic] = "الإعدادات",
        [Dutch] = "Instellingen",
        [German] = "Einstellungen",
        [Italian] = "Impostazioni",
        [Japanese] = "設定",
        [Polish] = "Ustawienia",
        [Portuguese] = "Configurações",
        [Russian] = "Настройки",
        [Spanish] = "Ajustes",
        [Turkish] = "Ayarlar",
        [Chinese] = "设置",
        [Vietnamese] = "Cài đặt",
    };

    internal static readonly Message Music = new("Caption.Music", "Music")
    {
        [French] = "Musique",
        [Arabic] = "الموسيقى",
        [Dutch] = "Muziek",
        [German] = "Musik",
        [Italian] = "Musica",
        [Japanese] = "音楽",
        [Polish] = "Muzyka",
        [Portuguese] = "Música",
        [Russian] = "Музыка",
        [Spanish] = "Música",
        [Turkish] = "Müzik",
        [Chinese] = "音乐",
        [Vietnamese] = "Nhạc",
    };

    /// <summary>
    /// Means sound effects. Japanese 効果音 and Chinese 音效 say so outright, while the European texts
    /// just say "effects" and need Music or Sound nearby to be clear.
    /// </summary>
    internal static readonly Message Effects = new("Caption.Effects", "Effects")
    {
        [French] = "Effets",
        [Arabic] = "المؤثرات",
        [Dutch] = "Effecten",
        [German] = "Effekte",
        [Italian] = "Effetti",
        [Japanese] = "効果音",
        [Polish] = "Efekty",
        [Portuguese] = "Efeitos",
        [Russian] = "Эффекты",
        [Spanish] = "Efectos",
        [Turkish] = "Efektler",
        [Chinese] = "音效",
        [Vietnamese] = "Hiệu ứng",
    };

    /// <summary>
    /// The field and the getter's parameter differ only in the case of the first letter, so
    /// Language.Text(language) reads this message in the language passed in.
    /// </summary>
    internal static readonly Message Language = new("Caption.Language", "Language")
    {
        [French] = "Langue",
        [Arabic] = "اللغة",
        [Dutch] = "Taal",
        [German] = "Sprache",
        [Italian] = "Lingua",
        [Japanese] = "言語",
        [Polish] = "Język",
        [Portuguese] = "Idioma",
        [Russian] = "Язык",
        [Spanish] = "Idioma",
        [Turkish] = "Dil",
        [Chinese] = "语言",
        [Vietnamese] = "Ngôn ngữ",
    };

    /// <summary>
    /// The capitalised label; the controls card has its own lower-case message for the same words,
    /// FullScreenAction, with another id.
    /// </summary>
    internal static readonly Message FullScreen = new("Caption.FullScreen", "Full screen")
    {
        [French] = "Plein écran",
        [Arabic] = "ملء الشاشة",
        [Dutch] = "Volledig scherm",
        [German] = "Vollbild",
        [Italian] = "Schermo intero",
        [Japanese] = "フルスクリーン",
        [Polish] = "Pełny ekran",
        [Portuguese] = "Tela cheia",
        [Russian] = "Полный экран",
        [Spanish] = "Pantalla completa",
        [Turkish] = "Tam ekran",
        [Chinese] = "全屏",
        [Vietnamese] = "Toàn màn hình",
    };

    /// <summary>
    /// The label for the controls as a subject. The keys and actions themselves come from
    /// ControlsCardTexts.Lines.
    /// </summary>
    internal static readonly Message Controls = new("Caption.Controls", "Controls")
    {
        [French] = "Commandes",
        [Arabic] = "التحكم",
        [Dutch] = "Besturing",
        [German] = "Steuerung",
        [Italian] = "Comandi",
        [Japanese] = "操作方法",
        [Polish] = "Sterowanie",
        [Portuguese] = "Controles",
        [Russian] = "Управление",
        [Spanish] = "Controles",
        [Turkish] = "Kontroller",
        [Chinese] = "操作说明",
        [Vietnamese] = "Điều khiển",
    };

    /// <summary>
    /// A bare verb that fits any panel. The closing of a popup by key is worded separately, in
    /// ControlsCardTexts.CloseOrPause.
    /// </summary>
    internal static readonly Message Close = new("Caption.Close", "Close")
    {
        [French] = "Fermer",
        [Arabic] = "إغلاق",
        [Dutch] = "Sluiten",
        [German] = "Schließen",
        [Italian] = "Chiudi",
        [Japanese] = "閉じる",
        [Polish] = "Zamknij",
        [Portuguese] = "Fechar",
        [Russian] = "Закрыть",
        [Spanish] = "Cerrar",
        [Turkish] = "Kapat",
        [Chinese] = "关闭",
        [Vietnamese] = "Đóng",
    };

    /// <summary>
    /// Hides the System namespace inside this class: a name written here as System.Something would
    /// be looked up on this message, so such a name needs global:: in front. Polish "Systemowy" and
    /// Russian "Системный" are masculine adjectives where most languages have the noun, so they
    /// agree with a masculine noun such as "Język" or "Язык" in Language.
    /// </summary>
    internal static readonly Message System = new("Caption.System", "System")
    {
        [French] = "Système",
        [Arabic] = "النظام",
        [Dutch] = "Systeem",
        [German] = "System",
        [Italian] = "Sistema",
        [Japanese] = "システム",
        [Polish] = "Systemowy",
        [Portuguese] = "Sistema",
        [Russian] = "Системный",
        [Spanish] = "Sistema",
        [Turkish] = "Sistem",
        [Chinese] = "系统",
        [Vietnamese] = "Hệ thống",
    };

    /// <summary>
    /// One half of a pair with Off. French, Italian and Portuguese use a masculine form and Spanish
    /// a feminine one, so check the agreement before showing it beside another setting.
    /// </summary>
    internal static readonly Message On = new("Caption.On", "On")
    {
        [French] = "Activé",
        [Arabic] = "تشغيل",
        [Dutch] = "Aan",
        [German] = "An",
        [Italian] = "Attivo",
        [Japanese] = "オン",
        [Polish] = "Wł.",
        [Portuguese] = "Ligado",
        [Russian] = "Вкл.",
        [Spanish] = "Activada",
        [Turkish] = "Açık",
        [Chinese] = "开",
        [Vietnamese] = "Bật",
    };

    /// <summary>
    /// Has to keep the grammar of On in each language: Spanish has the feminine in both, and Polish
    /// and Russian shorten both words with a full stop.
    /// </summary>
    internal static readonly Message Off = new("Caption.Off", "Off")
    {
        [French] = "Désactivé",
        [Arabic] = "إيقاف",
        [Dutch] = "Uit",
        [German] = "Aus",
        [Italian] = "Disattivo",
        [Japanese] = "オフ",
        [Polish] = "Wył.",
        [Portuguese] = "Desligado",
        [Russian] = "Выкл.",
        [Spanish] = "Desactivada",
        [Turkish] = "Kapalı",
        [Chinese] = "关",
        [Vietnamese] = "Tắt",
    };

    /// <summary>
    /// Words the action before it happens; LinkCopied reports it afterwards. Change the word for
    /// "link" in both, or the button and its confirmation will differ.
    /// </summary>
    internal static readonly Message CopyLink = new("Caption.CopyLink", "Copy link")
    {
        [French] = "Copier le lien",
        [Arabic] = "نسخ الرابط",
        [Dutch] = "Link kopiëren",
        [German] = "Link kopieren",
        [Italian] = "Copia link",
        [Japanese] = "リンクをコピー",
        [Polish] = "Kopiuj link",
        [Portuguese] = "Copiar link",
        [Russian] = "Копировать ссылку",
        [Spanish] = "Copiar enlace",
        [Turkish] = "Bağlantıyı kopyala",
        [Chinese] = "复制链接",
        [Vietnamese] = "Sao chép liên kết",
    };

    /// <summary>
    /// The id says Mail while the English text is "E-mail". The spelling follows each language, so
    /// German has "E-Mail" and Vietnamese "Email" without a hyphen.
    /// </summary>
    internal static readonly Message Mail = new("Caption.Mail", "E-mail")
    {
        [French] = "E-mail",
        [Arabic] = "البريد الإلكتروني",
        [Dutch] = "E-mail",
        [German] = "E-Mail",
        [Italian] = "E-mail",
        [Japanese] = "メール",
        [Polish] = "E-mail",
        [Portuguese] = "E-mail",
        [Russian] = "Эл. почта",
        [Spanish] = "Correo",
        [Turkish] = "E-posta",
        [Chinese] = "电子邮件",
        [Vietnamese] = "Email",
    };

    /// <summary>
    /// A confirmation and not a label for an action, hence the past forms such as French "Lien
    /// copié" and the full past-tense phrase in Japanese.
    /// </summary>
    internal static readonly Message LinkCopied = new("Caption.LinkCopied", "Link copied")
    {
        [French] = "Lien copié",
        [Arabic] = "تم نسخ الرابط",
        [Dutch] = "Link gekopieerd",
        [German] = "Link kopiert",
        [Italian] = "Link copiato",
        [Japanese] = "リンクをコピーしました",
        [Polish] = "Link skopiowany",
        [Portuguese] = "Link copiado",
        [Russian] = "Ссылка скопирована",
        [Spanish] = "Enlace copiado",
        [Turkish] = "Bağlantı kopyalandı",
        [Chinese] = "链接已复制",
        [Vietnamese] = "Đã sao chép liên kết",
    };

    /// <summary>
    /// This getter and those below return only the string from Text. They give no look, unlike
    /// BonusManagerTexts, whose getter returns a LocalizedText from In, so the element's font and
    /// size have to come from elsewhere.
    /// </summary>
    public static string getPausedText(SystemLanguage language) => Paused.Text(language);

    public static string getResumeText(SystemLanguage language) => Resume.Text(language);

    public static string getRetryText(SystemLanguage language) => Retry.Text(language);

    public static string getLevelsText(SystemLanguage language) => Levels.Text(language);

    public static string getSoundText(SystemLanguage language) => Sound.Text(language);

    /// <summary>
    /// Returns the singular word for use before a number; getLevelsText gives the plural.
    /// </summary>
    public static string getLevelText(SystemLanguage language) => Level.Text(language);

    public static string getBuyText(SystemLanguage language) => Buy.Text(language);

    public static string getSettingsText(SystemLanguage language) => Settings.Text(language);

    public static string getMusicText(SystemLanguage language) => Music.Text(language);

    public static string getEffectsText(SystemLanguage language) => Effects.Text(language);

    public static string getLanguageText(SystemLanguage language) => Language.Text(language);

    public static string getFullScreenText(SystemLanguage language) => FullScreen.Text(language);

    public static string getControlsText(SystemLanguage language) => Controls.Text(language);

    public static string getCloseText(SystemLanguage language) => Close.Text(language);

    /// <summary>
    /// System here is the message field and Text its method. The expression does not refer to the
    /// System.Text namespace, although it reads like it.
    /// </summary>
    public static string getSystemText(SystemLanguage language) => System.Text(language);

    public static string getOnText(SystemLanguage language) => On.Text(language);

    /// <summary>
    /// Takes no setting value: the caller decides between this getter and getOnText.
    /// </summary>
    public static string getOffText(SystemLanguage language) => Off.Text(language);

    public static string getCopyLinkText(SystemLanguage language) => CopyLink.Text(language);

    public static string getMailText(SystemLanguage language) => Mail.Text(language);

    public static string getLinkCopiedText(SystemLanguage language) => LinkCopied.Text(language);

    /// <summary>The warning over the water of a level without a warning of the catalogue (levels other than 25, 27 and 28).</summary>
    public static string getWaterWarningText(SystemLanguage language) => WaterWarningMessages.Sentence.Text(language);

    /// <summary>
    /// Lists the messages by hand, so a new caption has to be added here as well as given a field
    /// and a getter. The last entry belongs to WaterWarningMessages and is included because
    /// getWaterWarningText hands it out from this class. A list that also took in that message from
    /// its own class would hold it twice, which a lookup by id with Single would not accept.
    /// </summary>
    internal static IEnumerable<Message> All => [Paused, Resume, Retry, Levels, Sound, Level, Buy, Settings, Music, Effects, Language, FullScreen, Controls, Close, System, On, Off, CopyLink, Mail, LinkCopied, WaterWarningMessages.Sentence];
}
