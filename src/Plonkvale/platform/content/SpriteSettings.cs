using System.Numerics;
using System.Text.Json;

namespace Plonkvale.Platform.Content;

/// <summary>
/// The optional per-sprite settings of content/sprites/sprites.json:
/// <c>{ "name": { "ppu": 200, "pivot": [0.5, 0.5], "ui": false, "slice": [l, t, r, b] } }</c>.
/// A sprite without an entry keeps the defaults of <see cref="Sprite"/>.
/// </summary>
internal static class SpriteSettings
{
    public static Dictionary<string, Func<Sprite, Sprite>> Read(string path)
    {
        var result = new Dictionary<string, Func<Sprite, Sprite>>();
        if (!File.Exists(path)) { return result; }
        using var doc = ContentJson.Parse(path);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) { throw new InvalidDataException($"{path}: expected an object of sprite names."); }
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            result[entry.Name] = Reader(path, entry.Name, entry.Value);
        }
        return result;
    }

    private static Func<Sprite, Sprite> Reader(string path, string name, JsonElement e)
    {
        float? ppu = null;
        Vector2? pivot = null;
        bool? ui = null;
        Vector4? slice = null;
        foreach (var p in e.EnumerateObject())
        {
            try
            {
                switch (p.Name)
                {
                    case "ppu": ppu = p.Value.GetSingle(); break;
                    // The manifest measures the pivot from the image's top-left corner, y down (as the art is drawn);
                    // the engine measures it from the bottom-left, y up.
                    case "pivot": pivot = new Vector2(Number(p.Value, 0, 2), 1 - Number(p.Value, 1, 2)); break;
                    case "ui": ui = p.Value.GetBoolean(); break;
                    case "slice": slice = new Vector4(Number(p.Value, 0, 4), Number(p.Value, 1, 4), Number(p.Value, 2, 4), Number(p.Value, 3, 4)); break;
                    default: throw new InvalidDataException("unknown setting");
                }
            }
            catch (Exception ex) when (ex is InvalidOperationException or FormatException or InvalidDataException)
            {
                throw new InvalidDataException($"{path}: sprite '{name}', setting '{p.Name}': {ex.Message}", ex);
            }
        }
        return s => s with
        {
            PixelsPerUnit = ppu ?? s.PixelsPerUnit,
            Pivot = pivot ?? s.Pivot,
            Ui = ui ?? s.Ui,
            Slice = slice ?? s.Slice,
        };
    }

    private static float Number(JsonElement array, int index, int count)
    {
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() != count) { throw new InvalidDataException($"expected {count} numbers"); }
        return array[index].GetSingle();
    }
}
