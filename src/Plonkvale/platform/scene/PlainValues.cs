/*
 * Turns the JSON of one setting into a value of the requested type. TryRead picks a converter by
 * type and reports an unsupported type by returning false, so the caller can treat it some other
 * way; a supported type with a bad value throws with its place instead. JsonValues checks the
 * basic shapes, and the converters here add the step to the exact type: narrowing whole numbers,
 * matching enum names, reading colours and finding sprites and sounds in the catalog.
 */
using System.Numerics;
using System.Text.Json;
using Plonkvale.Platform.Content;

namespace Plonkvale.Platform.Scene;

/// <summary>Values that need nothing but the file and the content catalog: numbers, texts, enums, vectors, colours, sprites, sounds.</summary>
internal static class PlainValues
{
    /// <summary>
    /// On false, value holds the Unhandled marker and must not be used as a setting.
    /// </summary>
    public static bool TryRead(JsonElement e, Type type, Where where, ContentCatalog catalog, out object? value)
    {
        value = type switch
        {
            _ when type == typeof(bool) => JsonValues.Bool(e, where),
            _ when type == typeof(string) => JsonValues.String(e, where),
            _ when type == typeof(float) => (float)JsonValues.Number(e, where),
            _ when type == typeof(double) => JsonValues.Number(e, where),
            _ when type.IsEnum => EnumValue(e, type, where),
            _ when IsWholeNumber(type) => WholeNumber(e, type, where),
            _ when type == typeof(Vector2) => ToVector2(Vector(e, where, 2)),
            _ when type == typeof(Vector3) => JsonValues.Vector3(e, where),
            _ when type == typeof(Vector4) => ToVector4(Vector(e, where, 4)),
            _ when type == typeof(Quaternion) => ToRotation(Vector(e, where, 3)),
            _ when type == typeof(Color) => ColorValue(e, where),
            _ when type == typeof(Sprite) => Asset(e, where, "sprite", catalog.FindSprite),
            _ when type == typeof(AudioClip) => Asset(e, where, "sound", catalog.FindClip),
            _ => Unhandled,
        };
        return !ReferenceEquals(value, Unhandled);
    }

    /// <summary>A class or struct of the game's own, written as an object of its settings.</summary>
    public static bool IsOwnRecordType(Type type) =>
        (type.Namespace?.StartsWith("Plonkvale", StringComparison.Ordinal) ?? false) && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type)
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);

    /// <summary>
    /// Compared by reference, so no converted value can be mistaken for it.
    /// </summary>
    private static readonly object Unhandled = new();

    private static float[] Vector(JsonElement e, Where where, int count) => JsonValues.Numbers(e, where, count);

    private static object ToVector2(float[] n) => new Vector2(n[0], n[1]);

    private static object ToVector4(float[] n) => new Vector4(n[0], n[1], n[2], n[3]);

    /// <summary>
    /// Takes three Euler angles, not the four components of a quaternion.
    /// </summary>
    private static object ToRotation(float[] n) => Rotations.FromEuler(new Vector3(n[0], n[1], n[2]));

    private static bool IsWholeNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(uint) || t == typeof(ushort) || t == typeof(sbyte);

    /// <summary>
    /// Reads a long first and then narrows it: 300 for a byte passes Whole, ChangeType throws
    /// OverflowException, and the message says that 300 does not fit in a Byte.
    /// </summary>
    private static object WholeNumber(JsonElement e, Type type, Where where)
    {
        var n = JsonValues.Whole(e, where);
        try
        {
            return Convert.ChangeType(n, type, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw where.Fail($"{n} does not fit in a {type.Name}");
        }
    }

    private static object EnumValue(JsonElement e, Type type, Where where)
    {
        var name = e.ValueKind == JsonValueKind.String ? e.GetString()! : throw JsonValues.Expected(where, $"a {type.Name} name", e);
        // Enum.Parse would also accept numbers and comma-separated lists, so the name is compared
        // first, case included: for TextAnchor "MiddleCenter" passes, while "4" and "middlecenter"
        // fail.
        return Enum.GetNames(type).Contains(name) ? Enum.Parse(type, name)
            : throw where.Fail($"'{name}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
    }

    private static Color ColorValue(JsonElement e, Where where)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHex(e.GetString()!, out var c) ? c : throw where.Fail($"'{e.GetString()}' is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        }
        // Three numbers leave alpha at 1, so [1, 0, 0] and [1, 0, 0, 1] give the same colour.
        var n = JsonValues.Numbers(e, where, 3, 4);
        return new Color(n[0], n[1], n[2], n.Length > 3 ? n[3] : 1f);
    }

    /// <summary>
    /// Both ways a lookup can fail end with the setting's place: null becomes a message naming the
    /// missing asset, and an InvalidDataException is turned into a failure that keeps its message.
    /// </summary>
    private static object Asset(JsonElement e, Where where, string kind, Func<string, object?> find)
    {
        var name = JsonValues.String(e, where);
        try
        {
            return find(name) ?? throw where.Fail($"no {kind} '{name}' in the content folder");
        }
        catch (InvalidDataException bad)
        {
            throw where.Fail(bad.Message, bad);
        }
    }
}
