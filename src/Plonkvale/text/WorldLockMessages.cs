/*
 * Holds the texts of the locked-world panel and the note that all levels are open, each as one
 * shared Message with the English text and twelve translations. The two lock descriptions are put
 * together by Lock, which takes the condition, the word for "or" and the offer, and adds the dots,
 * line break, brackets and colour tag itself. Lock reads no static field, so it can run while
 * these fields are being initialised, whatever their order. TextCatalogue reads the messages
 * through All.
 */
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Text;

/// <summary>The locked-world panel of the world selection screen and its all-unlocked note.</summary>
internal static class WorldLockMessages
{
    /// <summary>
    /// The title names no world, so one text fits with either description below.
    /// </summary>
    public static readonly Message WorldLocked = new("getWorldLockedText", "World Locked")
    {
        [French] = "Monde verrouillé",
        [Arabic] = "العالم مقفل",
        [Dutch] = "Wereld vergrendeld",
        [German] = "Welt gesperrt",
        [Italian] = "Mondo bloccato",
        [Japanese] = "ワールドはロック中",
        [Polish] = "Świat zablokowany",
        [Portuguese] = "Mundo bloqueado",
        [Russian] = "Мир заблокирован",
        [Spanish] = "Mundo bloqueado",
        [Turkish] = "Dünya Kilitli",
        [Chinese] = "世界已锁定",
    };

    /// <summary>
    /// With these arguments Lock gives "Get minimum of 40 stars in Forest World to unlock this
    /// world . . .", a line break, then " (OR)" and "  BUY Pro version" inside a cyan colour tag.
    /// The tag turns into colour only where the text element reads rich text; elsewhere it would
    /// appear as written. Pass the three parts bare, or the dots and brackets come twice.
    /// </summary>
    public static readonly Message DesertLocked = new("getWorldLockedDescriptionText",
        Lock("Get minimum of 40 stars in Forest World to unlock this world", "OR", "BUY Pro version"))
    {
        [French] = Lock("Obtenez au moins 40 étoiles dans le monde Forêt pour débloquer ce monde", "OU", "ACHETEZ la version Pro"),
        [Arabic] = Lock("احصل على 40 نجمة على الأقل في عالم الغابة لفتح هذا العالم", "أو", "اشترِ النسخة الاحترافية"),
        [Dutch] = Lock("Haal minimaal 40 sterren in de Boswereld om deze wereld te ontgrendelen", "OF", "KOOP de Pro-versie"),
        [German] = Lock("Sammle mindestens 40 Sterne in der Waldwelt, um diese Welt freizuschalten", "ODER", "KAUFE die Pro-Version"),
        [Italian] = Lock("Ottieni almeno 40 stelle nel mondo Foresta per sbloccare questo mondo", "OPPURE", "ACQUISTA la versione Pro"),
        [Japanese] = Lock("森林ワールドで星を40個以上集めると、このワールドがアンロックされます", "または", "PRO版を購入"),
        [Polish] = Lock("Zdobądź co najmniej 40 gwiazdek w świecie Lasu, aby odblokować ten świat", "LUB", "KUP wersję Pro"),
        [Portuguese] = Lock("Consiga no mínimo 40 estrelas no Mundo Floresta para desbloquear este mundo", "OU", "COMPRE a versão Pro"),
        [Russian] = Lock("Соберите не менее 40 звёзд в Лесном мире, чтобы открыть этот мир", "ИЛИ", "КУПИТЕ Pro-версию"),
        [Spanish] = Lock("Consigue al menos 40 estrellas en el Mundo Bosque para desbloquear este mundo", "O", "COMPRA la versión Pro"),
        [Turkish] = Lock("Bu dünyanın kilidini açmak için Orman Dünyası'nda en az 40 yıldız topla", "VEYA", "Pro sürümü SATIN AL"),
        [Chinese] = Lock("在森林世界获得至少40颗星即可解锁此世界", "或", "购买专业版"),
    };

    /// <summary>
    /// Same shape as DesertLocked, but here the stars are to be collected in the Desert World. The
    /// number 40 is written into each sentence of both messages and is not read from a shared
    /// value, so a new limit means editing all twenty-six texts.
    /// </summary>
    public static readonly Message SnowLocked = new("getSnowLockedDescriptionText",
        Lock("Get minimum of 40 stars in Desert World to unlock this world", "OR", "BUY Pro version"))
    {
        [French] = Lock("Obtenez au moins 40 étoiles dans le monde Désert pour débloquer ce monde", "OU", "ACHETEZ la version Pro"),
        [Arabic] = Lock("احصل على 40 نجمة على الأقل في عالم الصحراء لفتح هذا العالم", "أو", "اشترِ النسخة الاحترافية"),
        [Dutch] = Lock("Haal minimaal 40 sterren in de Woestijnwereld om deze wereld te ontgrendelen", "OF", "KOOP de Pro-versie"),
        [German] = Lock("Sammle mindestens 40 Sterne in der Wüstenwelt, um diese Welt freizuschalten", "ODER", "KAUFE die Pro-Version"),
        [Italian] = Lock("Ottieni almeno 40 stelle nel mondo Deserto per sbloccare questo mondo", "OPPURE", "ACQUISTA la versione Pro"),
        [Japanese] = Lock("砂漠ワールドで星を40個以上集めると、このワールドがアンロックされます", "または", "PRO版を購入"),
        [Polish] = Lock("Zdobądź co najmniej 40 gwiazdek w świecie Pustyni, aby odblokować ten świat", "LUB", "KUP wersję Pro"),
        [Portuguese] = Lock("Consiga no mínimo 40 estrelas no Mundo Deserto para desbloquear este mundo", "OU", "COMPRE a versão Pro"),
        [Russian] = Lock("Соберите не менее 40 звёзд в Пустынном мире, чтобы открыть этот мир", "ИЛИ", "КУПИТЕ Pro-версию"),
        [Spanish] = Lock("Consigue al menos 40 estrellas en el Mundo Desierto para desbloquear este mundo", "O", "COMPRA la versión Pro"),
        [Turkish] = Lock("Bu dünyanın kilidini açmak için Çöl Dünyası'nda en az 40 yıldız topla", "VEYA", "Pro sürümü SATIN AL"),
        [Chinese] = Lock("在沙漠世界获得至少40颗星即可解锁此世界", "或", "购买专业版"),
    };

    /// <summary>
    /// The line break is part of the text and has a blank on both sides, so the second line starts
    /// with a blank. Each translation sets the break where its own sentence divides; keep one in
    /// when rewording, so that the note stays on two lines.
    /// </summary>
    public static readonly Message LevelsUnlocked = new("getLevelsUnlockedText", "All levels are \n Unlocked")
    {
        [French] = "Tous les niveaux sont \n débloqués",
        [Arabic] = "جميع المستويات \n مفتوحة",
        [Dutch] = "Alle levels zijn \n ontgrendeld",
        [German] = "Alle Level sind \n freigeschaltet",
        [Italian] = "Tutti i livelli sono \n sbloccati",
        [Japanese] = "すべてのレベルが \n アンロックされました",
        [Polish] = "Wszystkie poziomy są \n odblokowane",
        [Portuguese] = "Todos os níveis estão \n desbloqueados",
        [Russian] = "Все уровни \n открыты",
        [Spanish] = "Todos los niveles están \n desbloqueados",
        [Turkish] = "Tüm seviyelerin \n kilidi açıldı",
        [Chinese] = "所有关卡 \n 已解锁",
    };

    /// <summary>
    /// A new sequence is made at each read, but it holds the same Message objects. A message added
    /// above must be added here as well to reach TextCatalogue.
    /// </summary>
    public static IEnumerable<Message> All => [WorldLocked, DesertLocked, SnowLocked, LevelsUnlocked];

    /// <summary>A lock description: what unlocks the world, then the purchase offer in cyan.</summary>
    private static string Lock(string condition, string or, string buy) =>
        $"{condition} . . .\n ({or})<color=cyan>  {buy}</color>";
}
