using System.Text.Json;
using System.Text.RegularExpressions;
using Plonkvale.Platform.Typography;

namespace Plonkvale.Tests.Typography;

/// <summary>
/// Every character the game can draw, after shaping, is in some font of each chain of
/// content/fonts/fonts.json. A failure after a text change usually means the CJK subset
/// needs rebuilding: /usr/bin/python3 tools/fonts/subset.py
/// </summary>
public partial class FontCoverageTests
{
    /// <summary>
    /// Must stay above FontsFolder, since static fields are initialised in the order they are
    /// written.
    /// </summary>
    private static readonly string Root = FindRoot();
    private static readonly string FontsFolder = Path.Combine(Root, "content", "fonts");

    /// <summary>Scene and prefab files may carry comments and trailing commas.</summary>
    private static readonly JsonDocumentOptions ContentJson = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly string[] Samples =
    [
        "Niveau échoué", "فشل المستوى", "نجاح المستوى", "تحتاج الكرة اضافية؟", "لا إله", "كَتَبَ",
        "レベルに失敗しました", "级别失败", "Уровень не пройден", "Poziom nieukończony",
        "Seviye başarısız", "Cách chơi", "Level 5 (30%) «OK» ¿Sí? ¡Ja! Größe ÇĞİŞÖÜ",
    ];

    public static TheoryData<string> Chains() => new(ReadChains().Keys);

    [Theory]
    [MemberData(nameof(Chains))]
    public void Every_character_the_game_draws_is_in_the_chain(string chain)
    {
        // A character needs only one font of the chain, so the sets are merged.
        var covered = new HashSet<int>();
        foreach (var file in ReadChains()[chain])
        {
            covered.UnionWith(TrueTypeCmap.Characters(Path.Combine(FontsFolder, file)));
        }

        // Layout comes first because it removes the markup and replaces Arabic letters by their
        // joined forms, and those are what the fonts must hold. Control characters such as line
        // breaks are not drawn and are skipped.
        var missing = GameTexts()
            .SelectMany(text => RichText.Layout(text).SelectMany(line => line).SelectMany(run => run.Text)
                .Where(c => !char.IsControl(c) && !covered.Contains(c))
                .Select(c => $"U+{(int)c:X4} '{c}' in \"{text}\""))
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, $"{chain} lacks:\n" + string.Join('\n', missing));
    }

    /// <summary>The samples, the string literals of the text catalogue and the strings of the content files.</summary>
    private static IEnumerable<string> GameTexts()
    {
        var catalogue = Path.Combine(Root, "src", "Plonkvale", "text");
        var literals = Directory.Exists(catalogue)
            ? Directory.EnumerateFiles(catalogue, "*.cs", SearchOption.AllDirectories)
                .SelectMany(file => StringLiteral().Matches(File.ReadAllText(file)))
                .Select(match => Regex.Unescape(match.Groups[1].Value))
            : [];
        var content = Directory.EnumerateFiles(Path.Combine(Root, "content"), "*.json", SearchOption.AllDirectories)
            .SelectMany(file => JsonStrings(JsonDocument.Parse(File.ReadAllText(file), ContentJson).RootElement));
        return Samples.Concat(literals).Concat(content);
    }

    /// <summary>
    /// Property names count as texts too: {"a": ["b", 1]} yields "a" and "b". Numbers, booleans and
    /// nulls yield nothing.
    /// </summary>
    private static IEnumerable<string> JsonStrings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(JsonStrings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => JsonStrings(p.Value).Prepend(p.Name)),
        _ => [],
    };

    private static Dictionary<string, string[]> ReadChains() =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(Path.Combine(FontsFolder, "fonts.json")))!;

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds Plonkvale.slnx. Past the top of
    /// the drive the parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Plonkvale.slnx")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new DirectoryNotFoundException("Plonkvale.slnx not found above " + AppContext.BaseDirectory);
    }

    // A regular or interpolated C# string literal; verbatim strings are not used for texts.
    [GeneratedRegex(@"(?<![@'\\])""((?:[^""\\\n]|\\.)*)""")]
    private static partial Regex StringLiteral();
}
