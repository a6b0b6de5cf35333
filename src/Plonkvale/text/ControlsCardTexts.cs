/*
 * Pairs keys with actions for one language, as plain strings ready to lay out in two columns. The
 * messages fall into two groups told apart by the id prefix, "Key." for key names and "Action."
 * for what they do. Lines resolves them on each call and returns eight rows, so after a change of
 * language the caller has to ask again. Four rows use a literal key cap, and the other four take
 * the key's name from a message. All lists the same messages once each, without the literals.
 */
using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>
/// The controls card of the settings panel: each key (or mouse button) and what it does, in the
/// engine's language. Key caps that read the same on every keyboard (Esc, P, R, F11) stay as they are.
/// </summary>
public static class ControlsCardTexts
{
    /// <summary>
    /// French, German, Spanish and Chinese have their own name for the key; the other languages
    /// repeat the English cap as an entry of their own, which keeps the language list the same as
    /// in the other messages here.
    /// </summary>
    internal static readonly Message Backspace = new("Key.Backspace", "Backspace")
    {
        [French] = "Retour arrière",
        [Arabic] = "Backspace",
        [Dutch] = "Backspace",
        [German] = "Rücktaste",
        [Italian] = "Backspace",
        [Japanese] = "Backspace",
        [Polish] = "Backspace",
        [Portuguese] = "Backspace",
        [Russian] = "Backspace",
        [Spanish] = "Retroceso",
        [Turkish] = "Backspace",
        [Chinese] = "退格键",
        [Vietnamese] = "Backspace",
    };

    /// <summary>
    /// Has its own row in Lines but shares the action Back with the Backspace key, so the two rows
    /// differ only in the first column.
    /// </summary>
    internal static readonly Message MouseBack = new("Key.MouseBack", "Mouse back button")
    {
        [French] = "Bouton retour de la souris",
        [Arabic] = "زر الرجوع في الفأرة",
        [Dutch] = "Terugknop van de muis",
        [German] = "Zurück-Taste der Maus",
        [Italian] = "Tasto indietro del mouse",
        [Japanese] = "マウスの戻るボタン",
        [Polish] = "Przycisk wstecz myszy",
        [Portuguese] = "Botão voltar do mouse",
        [Russian] = "Кнопка «назад» мыши",
        [Spanish] = "Botón atrás del ratón",
        [Turkish] = "Fare geri tuşu",
        [Chinese] = "鼠标后退键",
        [Vietnamese] = "Nút lùi của chuột",
    };

    /// <summary>
    /// Two keys in one message, because they share one row and one action. The separator belongs to
    /// the translation and is not added by code: Arabic, Japanese and Chinese use their own comma
    /// marks.
    /// </summary>
    internal static readonly Message EnterSpace = new("Key.EnterSpace", "Enter, Space")
    {
        [French] = "Entrée, Espace",
        [Arabic] = "Enter، المسافة",
        [Dutch] = "Enter, spatie",
        [German] = "Enter, Leertaste",
        [Italian] = "Invio, Spazio",
        [Japanese] = "Enter、スペース",
        [Polish] = "Enter, Spacja",
        [Portuguese] = "Enter, Espaço",
        [Russian] = "Enter, пробел",
        [Spanish] = "Intro, Espacio",
        [Turkish] = "Enter, Boşluk",
        [Chinese] = "回车键、空格键",
        [Vietnamese] = "Enter, Phím cách",
    };

    /// <summary>
    /// Names the wheel only; what turning it does comes from Zoom, which Lines puts beside it in
    /// the last row.
    /// </summary>
    internal static readonly Message MouseWheel = new("Key.MouseWheel", "Mouse wheel")
    {
        [French] = "Molette de la souris",
        [Arabic] = "عجلة الفأرة",
        [Dutch] = "Muiswiel",
        [German] = "Mausrad",
        [Italian] = "Rotellina del mouse",
        [Japanese] = "マウスホイール",
        [Polish] = "Kółko myszy",
        [Portuguese] = "Roda do mouse",
        [Russian] = "Колёсико мыши",
        [Spanish] = "Rueda del ratón",
        [Turkish] = "Fare tekerleği",
        [Chinese] = "鼠标滚轮",
        [Vietnamese] = "Con lăn chuột",
    };

    /// <summary>
    /// Esc has one row for three actions, so they are listed in one text. Keep all three when
    /// rewording, since no other row mentions closing a popup.
    /// </summary>
    internal static readonly Message CloseOrPause = new("Action.CloseOrPause", "close a popup, pause, resume")
    {
        [French] = "fermer une fenêtre, pause, reprendre",
        [Arabic] = "إغلاق نافذة، إيقاف مؤقت، استئناف",
        [Dutch] = "venster sluiten, pauzeren, hervatten",
        [German] = "Fenster schließen, Pause, weiter",
        [Italian] = "chiudi un riquadro, pausa, riprendi",
        [Japanese] = "ポップアップを閉じる、一時停止、再開",
        [Polish] = "zamknij okno, pauza, wznów",
        [Portuguese] = "fechar janela, pausar, continuar",
        [Russian] = "закрыть окно, пауза, продолжить",
        [Spanish] = "cerrar ventana, pausa, reanudar",
        [Turkish] = "pencereyi kapat, duraklat, devam et",
        [Chinese] = "关闭弹窗、暂停、继续",
        [Vietnamese] = "đóng cửa sổ, tạm dừng, tiếp tục",
    };

    /// <summary>
    /// Used by two rows, Backspace and the mouse back button. A new wording shows in both, so it
    /// must not mention either device.
    /// </summary>
    internal static readonly Message Back = new("Action.Back", "back")
    {
        [French] = "retour",
        [Arabic] = "رجوع",
        [Dutch] = "terug",
        [German] = "zurück",
        [Italian] = "indietro",
        [Japanese] = "戻る",
        [Polish] = "wstecz",
        [Portuguese] = "voltar",
        [Russian] = "назад",
        [Spanish] = "atrás",
        [Turkish] = "geri",
        [Chinese] = "返回",
        [Vietnamese] = "quay lại",
    };

    /// <summary>
    /// The action of the P key. It covers two of the three actions listed for Esc and leaves out
    /// closing a popup, which is why the rows do not share a message.
    /// </summary>
    internal static readonly Message PauseOrResume = new("Action.PauseOrResume", "pause or resume")
    {
        [French] = "pause ou reprendre",
        [Arabic] = "إيقاف مؤقت أو استئناف",
        [Dutch] = "pauzeren of hervatten",
        [German] = "Pause oder weiter",
        [Italian] = "pausa o riprendi",
        [Japanese] = "一時停止・再開",
        [Polish] = "pauza lub wznów",
        [Portuguese] = "pausar ou continuar",
        [Russian] = "пауза или продолжить",
        [Spanish] = "pausa o reanudar",
        [Turkish] = "duraklat veya devam et",
        [Chinese] = "暂停或继续",
        [Vietnamese] = "tạm dừng hoặc tiếp tục",
    };

    /// <summary>
    /// Names the level as the object of the verb, because the row has to make sense beside a bare
    /// "R". The button caption LayoutCaptionTexts.Retry is a separate, shorter message.
    /// </summary>
    internal static readonly Message RetryLevel = new("Action.RetryLevel", "retry the level")
    {
        [French] = "rejouer le niveau",
        [Arabic] = "إعادة المستوى",
        [Dutch] = "level opnieuw spelen",
        [German] = "Level neu starten",
        [Italian] = "riprova il livello",
        [Japanese] = "レベルをやり直す",
        [Polish] = "powtórz poziom",
        [Portuguese] = "repetir o nível",
        [Russian] = "переиграть уровень",
        [Spanish] = "reintentar el nivel",
        [Turkish] = "seviyeyi tekrarla",
        [Chinese] = "重玩本关",
        [Vietnamese] = "chơi lại màn",
    };

    /// <summary>
    /// Names the button that the keys press and not an action, as the effect depends on the popup
    /// that is open. It is the one text in the action column built this way.
    /// </summary>
    internal static readonly Message MainButton = new("Action.MainButton", "the popup's main button")
    {
        [French] = "bouton principal de la fenêtre",
        [Arabic] = "الزر الرئيسي للنافذة",
        [Dutch] = "hoofdknop van het venster",
        [German] = "Hauptknopf des Fensters",
        [Italian] = "tasto principale del riquadro",
        [Japanese] = "ポップアップの決定ボタン",
        [Polish] = "główny przycisk okna",
        [Portuguese] = "botão principal da janela",
        [Russian] = "главная кнопка окна",
        [Spanish] = "botón principal de la ventana",
        [Turkish] = "pencerenin ana düğmesi",
        [Chinese] = "弹窗的主按钮",
        [Vietnamese] = "nút chính của cửa sổ",
    };

    /// <summary>
    /// Begins in lower case where the language allows it, like the other actions: French has "plein
    /// écran" here and "Plein écran" in LayoutCaptionTexts.FullScreen. The two have different ids,
    /// so a new wording has to be made in both places.
    /// </summary>
    internal static readonly Message FullScreenAction = new("Action.FullScreenAction", "full screen")
    {
        [French] = "plein écran",
        [Arabic] = "ملء الشاشة",
        [Dutch] = "volledig scherm",
        [German] = "Vollbild",
        [Italian] = "schermo intero",
        [Japanese] = "フルスクリーン",
        [Polish] = "pełny ekran",
        [Portuguese] = "tela cheia",
        [Russian] = "полный экран",
        [Spanish] = "pantalla completa",
        [Turkish] = "tam ekran",
        [Chinese] = "全屏",
        [Vietnamese] = "toàn màn hình",
    };

    /// <summary>
    /// One word covers both directions of the wheel. Arabic has no such single word here and says
    /// enlarging and reducing.
    /// </summary>
    internal static readonly Message Zoom = new("Action.Zoom", "zoom")
    {
        [French] = "zoom",
        [Arabic] = "تكبير وتصغير",
        [Dutch] = "zoomen",
        [German] = "Zoom",
        [Italian] = "zoom",
        [Japanese] = "ズーム",
        [Polish] = "powiększenie",
        [Portuguese] = "zoom",
        [Russian] = "масштаб",
        [Spanish] = "zoom",
        [Turkish] = "yakınlaştırma",
        [Chinese] = "缩放",
        [Vietnamese] = "thu phóng",
    };

    /// <summary>The card's rows, in the order the keys are listed.</summary>
    public static IReadOnlyList<(string Key, string Action)> Lines(SystemLanguage language) =>
    [
        ("Esc", CloseOrPause.Text(language)),
        (Backspace.Text(language), Back.Text(language)),
        (MouseBack.Text(language), Back.Text(language)),
        ("P", PauseOrResume.Text(language)),
        ("R", RetryLevel.Text(language)),
        (EnterSpace.Text(language), MainButton.Text(language)),
        ("F11", FullScreenAction.Text(language)),
        (MouseWheel.Text(language), Zoom.Text(language)),
    ];

    /// <summary>
    /// Kept by hand: a message added above is missing from this list until it is named here, even
    /// if Lines already shows it. Back appears once although two rows use it, so each id occurs a
    /// single time. The value is built on each read, which keeps it independent of the order in
    /// which the fields are initialised.
    /// </summary>
    internal static IEnumerable<Message> All => [Backspace, MouseBack, EnterSpace, MouseWheel, CloseOrPause, Back, PauseOrResume, RetryLevel, MainButton, FullScreenAction, Zoom];
}
