using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Plonkvale.Platform.Host;
using Plonkvale.Platform;

namespace Plonkvale.Play;

/// <summary>
/// Throw sequences: each throw is a drag (dx, dy) in world units from the press. Written as
/// "dx,dy;dx,dy" on a command line, or stored as { "throws": [[dx, dy], ...] } in content/solutions.
/// </summary>
public static class ThrowList
{
    /// <summary>Reads "dx,dy;dx,dy;..."; throws <see cref="FormatException"/> naming the bad part.</summary>
    public static IReadOnlyList<Vector2> Parse(string text)
    {
        var throws = new List<Vector2>();
        foreach (var part in text.Split(';', StringSplitOptions.TrimEntries))
        {
            var xy = part.Split(',', StringSplitOptions.TrimEntries);
            if (xy.Length != 2 || !Number(xy[0], out var dx) || !Number(xy[1], out var dy))
            {
                throw new FormatException($"'{part}' is not a throw: write dx,dy in world units, throws separated by ';'.");
            }
            throws.Add(new Vector2(dx, dy));
        }
        return throws;
    }

    /// <summary>The stored solution file of a scene.</summary>
    public static string SolutionPath(string contentRoot, string scene) => Path.Combine(contentRoot, "solutions", scene + ".json");

    /// <summary>Reads a solution file; throws <see cref="FormatException"/> or <see cref="IOException"/> naming the file.</summary>
    public static IReadOnlyList<Vector2> Load(string path)
    {
        if (!File.Exists(path)) { throw new FileNotFoundException($"No solution file {path}.", path); }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var list = doc.RootElement.GetProperty("throws").EnumerateArray()
                .Select(t => new Vector2(t[0].GetSingle(), t[1].GetSingle())).ToList();
            return list.Count > 0 ? list : throw new FormatException($"{path} holds no throws.");
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
        {
            throw new FormatException($"{path} is not a solution file ({{\"throws\": [[dx, dy], ...]}}): {e.Message}", e);
        }
    }

    /// <summary>Writes a solution file, the throws rounded to three decimals.</summary>
    public static void Save(string path, IEnumerable<Vector2> throws)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var rows = throws.Select(t => string.Create(CultureInfo.InvariantCulture, $"[{Math.Round(t.X, 3)}, {Math.Round(t.Y, 3)}]"));
        File.WriteAllText(path, "{ \"throws\": [" + string.Join(", ", rows) + "] }\n");
    }

    /// <summary>The same throws as "dx,dy;dx,dy".</summary>
    public static string Format(IEnumerable<Vector2> throws) =>
        string.Join(';', throws.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.X},{t.Y}")));

    private static bool Number(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
