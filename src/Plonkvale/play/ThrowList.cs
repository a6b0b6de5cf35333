using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Plonkvale.Platform.Host;
using Plonkvale.Platform;

namespace Plonkvale.Play;

/// <summary>
/// Throw sequences: each throw is a drag (dx, dy) in world units from the press, with an optional
/// wait in game seconds before the press. Written as "dx,dy;dx,dy@wait" on a command line, or
/// stored as { "throws": [[dx, dy], [dx, dy, wait], ...] } in content/solutions. A bonus level's
/// solution also states the rubies it must reach ("rubies": n).
/// </summary>
public static class ThrowList
{
    /// <summary>Reads "dx,dy;dx,dy@wait;..."; throws <see cref="FormatException"/> naming the bad part.</summary>
    public static IReadOnlyList<Throw> Parse(string text)
    {
        var throws = new List<Throw>();
        foreach (var part in text.Split(';', StringSplitOptions.TrimEntries))
        {
            var at = part.Split('@', StringSplitOptions.TrimEntries);
            var xy = at[0].Split(',', StringSplitOptions.TrimEntries);
            var wait = 0f;
            if (at.Length > 2 || xy.Length != 2 || !Number(xy[0], out var dx) || !Number(xy[1], out var dy)
                || (at.Length == 2 && (!Number(at[1], out wait) || wait < 0)))
            {
                throw new FormatException($"'{part}' is not a throw: write dx,dy in world units, or dx,dy@wait with a wait of 0 or more game seconds; throws separated by ';'.");
            }
            throws.Add(new Throw(dx, dy, wait));
        }
        return throws;
    }

    /// <summary>The stored solution file of a scene.</summary>
    public static string SolutionPath(string contentRoot, string scene) => Path.Combine(contentRoot, "solutions", scene + ".json");

    /// <summary>
    /// The scenes with a stored solution whose scene file exists, in level order (LEVEL, then
    /// INTER_LEVEL, then BALLOON_LEVEL, each by number; any other name after them): what
    /// `simulate --all` and the replay benchmark play.
    /// </summary>
    public static IReadOnlyList<string> StoredSolutions(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "solutions");
        if (!Directory.Exists(folder)) { return []; }
        return Directory.EnumerateFiles(folder, "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Where(n => File.Exists(Path.Combine(contentRoot, "scenes", n + ".json")))
            .OrderBy(LevelOrder).ThenBy(n => n, StringComparer.Ordinal).ToList();
    }

    private static (int, int) LevelOrder(string scene)
    {
        string[] prefixes = ["LEVEL", "INTER_LEVEL", "BALLOON_LEVEL"];
        for (var i = 0; i < prefixes.Length; i++)
        {
            if (scene.StartsWith(prefixes[i], StringComparison.Ordinal) && int.TryParse(scene[prefixes[i].Length..], out var n)) { return (i, n); }
        }
        return (prefixes.Length, 0);
    }

    /// <summary>Reads a solution file's throws; throws <see cref="FormatException"/> or <see cref="IOException"/> naming the file.</summary>
    public static IReadOnlyList<Throw> Load(string path) => LoadSolution(path).Throws;

    /// <summary>Reads a solution file: its throws and, for a bonus level, the rubies it must reach.</summary>
    public static Solution LoadSolution(string path)
    {
        if (!File.Exists(path)) { throw new FileNotFoundException($"No solution file {path}.", path); }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var list = doc.RootElement.GetProperty("throws").EnumerateArray().Select(ReadThrow).ToList();
            int? rubies = doc.RootElement.TryGetProperty("rubies", out var r) ? r.GetInt32() : null;
            return list.Count > 0 ? new Solution(list, rubies) : throw new FormatException($"{path} holds no throws.");
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
        {
            throw new FormatException($"{path} is not a solution file ({{\"throws\": [[dx, dy], [dx, dy, wait], ...]}}): {e.Message}", e);
        }
    }

    private static Throw ReadThrow(JsonElement t)
    {
        var n = t.GetArrayLength();
        if (n is not (2 or 3)) { throw new FormatException($"a throw has 2 or 3 numbers, not {n}."); }
        var wait = n == 3 ? t[2].GetSingle() : 0f;
        var values = new[] { t[0].GetSingle(), t[1].GetSingle(), wait };
        if (!values.All(float.IsFinite) || wait < 0) { throw new FormatException($"the throw {t.GetRawText()} is not finite or waits less than 0 s."); }
        return new Throw(values[0], values[1], wait);
    }

    /// <summary>Writes a solution file, the throws rounded to three decimals; waits only where a throw has one.</summary>
    public static void Save(string path, IEnumerable<Throw> throws, int? rubies = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var rows = throws.Select(t => t.Wait > 0
            ? string.Create(CultureInfo.InvariantCulture, $"[{Math.Round(t.Drag.X, 3)}, {Math.Round(t.Drag.Y, 3)}, {Math.Round(t.Wait, 3)}]")
            : string.Create(CultureInfo.InvariantCulture, $"[{Math.Round(t.Drag.X, 3)}, {Math.Round(t.Drag.Y, 3)}]"));
        var goal = rubies is { } n ? $", \"rubies\": {n}" : "";
        File.WriteAllText(path, "{ \"throws\": [" + string.Join(", ", rows) + "]" + goal + " }\n");
    }

    /// <summary>The same throws as "dx,dy;dx,dy@wait".</summary>
    public static string Format(IEnumerable<Throw> throws) =>
        string.Join(';', throws.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Drag.X},{t.Drag.Y}") +
            (t.Wait > 0 ? string.Create(CultureInfo.InvariantCulture, $"@{t.Wait}") : "")));

    private static bool Number(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
