using System.Globalization;

namespace Plonkvale.LevelTool.Kit;

/// <summary>A mistake in a level description, named by file and line.</summary>
public sealed class DescriptionException(string message) : Exception(message);

/// <summary>
/// One line of a level description: a kind ("tower", "bottle", "world" ...) followed by
/// key=value settings. A value is a number, a word, or a list of them joined by commas.
/// Everything after '#' is a comment.
/// </summary>
public sealed class Line(string file, int number, string kind, IReadOnlyDictionary<string, string> settings, string rest)
{
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    public string File => file;
    public int Number => number;
    public string Kind => kind;

    /// <summary>The words after the kind, as written (for the header lines such as "idea").</summary>
    public string Rest => rest;

    public DescriptionException Error(string what) => new($"{file}:{number}: {kind}: {what}");

    public bool Has(string key) => settings.ContainsKey(key);

    public string Word(string key, string? fallback = null)
    {
        _read.Add(key);
        if (settings.TryGetValue(key, out var v)) { return v; }
        return fallback ?? throw Error($"needs {key}=");
    }

    public float Num(string key, float? fallback = null)
    {
        _read.Add(key);
        if (!settings.TryGetValue(key, out var v))
        {
            return fallback ?? throw Error($"needs {key}=");
        }
        return Parse(key, v);
    }

    public int Int(string key, int? fallback = null)
    {
        var n = Num(key, fallback);
        if (n != MathF.Round(n)) { throw Error($"{key}={n} must be a whole number"); }
        return (int)n;
    }

    public bool Flag(string key) => Has(key) && Word(key) is "1" or "yes" or "true";

    public IReadOnlyList<float> Nums(string key)
    {
        var list = Word(key).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return list.Select(v => Parse(key, v)).ToList();
    }

    public IReadOnlyList<string> Words(string key) =>
        Word(key).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Fails on any setting the piece did not read: a misspelt key is an error, not a silent default.</summary>
    public void NoOtherKeys()
    {
        var unknown = settings.Keys.Where(k => !_read.Contains(k)).Order(StringComparer.Ordinal).ToList();
        if (unknown.Count > 0) { throw Error($"unknown setting {string.Join(", ", unknown)} (it reads {string.Join(", ", _read.Order(StringComparer.Ordinal))})"); }
    }

    private float Parse(string key, string v)
    {
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n)) { return n; }
        throw Error($"{key}={v} is not a number");
    }
}

/// <summary>A level description file, split into lines.</summary>
public static class Description
{
    public static IReadOnlyList<Line> Read(string path) => Parse(path, File.ReadAllText(path));

    public static IReadOnlyList<Line> Parse(string file, string text)
    {
        var lines = new List<Line>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var hash = raw.IndexOf('#');
            var content = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (content.Length == 0) { continue; }
            var words = content.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            var kind = words[0];
            var settings = new Dictionary<string, string>(StringComparer.Ordinal);
            var plain = new List<string>();
            foreach (var w in words.Skip(1))
            {
                var eq = w.IndexOf('=');
                if (eq <= 0) { plain.Add(w); continue; }
                var key = w[..eq];
                if (!settings.TryAdd(key, w[(eq + 1)..])) { throw new DescriptionException($"{file}:{number}: {kind}: {key}= is given twice"); }
            }
            lines.Add(new Line(file, number, kind, settings, content[kind.Length..].Trim()));
            if (plain.Count > 0 && !HeaderKinds.Contains(kind))
            {
                throw new DescriptionException($"{file}:{number}: {kind}: '{plain[0]}' is not a key=value setting");
            }
        }
        return lines;
    }

    /// <summary>Lines whose words are free text rather than settings.</summary>
    public static readonly HashSet<string> HeaderKinds = ["idea", "world", "balls", "target", "speed"];
}
