using System.Numerics;
using System.Text.Json;

namespace Plonkvale.Platform.Scene;

/// <summary>Reads plain JSON values, failing with the place and what was found instead.</summary>
internal static class JsonValues
{
    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"the text {e.GetRawText()}",
        JsonValueKind.Number => $"the number {e.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "null",
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after throw
    /// inside an expression.
    /// </summary>
    public static SceneLoadException Expected(Where where, string what, JsonElement found) =>
        where.Fail($"expected {what}, found {Describe(found)}");

    public static string String(JsonElement e, Where where) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Expected(where, "a text", e);

    public static bool Bool(JsonElement e, Where where) =>
        e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw Expected(where, "true or false", e);

    /// <summary>A number a scene may hold: finite, and within ±<see cref="SceneLimits.MaxMagnitude"/> (also as a float).</summary>
    public static double Number(JsonElement e, Where where)
    {
        if (e.ValueKind != JsonValueKind.Number) { throw Expected(where, "a number", e); }
        if (!e.TryGetDouble(out var v) || !double.IsFinite(v) || Math.Abs(v) > SceneLimits.MaxMagnitude)
        {
            throw where.Fail($"the number {e.GetRawText()} is out of range (numbers in a scene lie within ±{SceneLimits.MaxMagnitude:0})");
        }
        return v;
    }

    /// <summary>
    /// Fails on 1.5 and on numbers outside the range of a long, since TryGetInt64 refuses both.
    /// </summary>
    public static long Whole(JsonElement e, Where where) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var v) ? v : throw Expected(where, "a whole number", e);

    /// <summary>An array of numbers whose length is one of <paramref name="counts"/>.</summary>
    public static float[] Numbers(JsonElement e, Where where, params int[] counts)
    {
        var what = $"an array of {string.Join(" or ", counts)} numbers";
        if (e.ValueKind != JsonValueKind.Array || !counts.Contains(e.GetArrayLength())) { throw Expected(where, what, e); }
        return e.EnumerateArray().Select((n, i) => n.ValueKind == JsonValueKind.Number ? (float)Number(n, where.Item(i)) : throw Expected(where, what, e)).ToArray();
    }

    public static Vector3 Vector3(JsonElement e, Where where)
    {
        // [4, 5] gives (4, 5, 0); an array of one or four numbers fails.
        var n = Numbers(e, where, 2, 3);
        return new Vector3(n[0], n[1], n.Length > 2 ? n[2] : 0);
    }

    /// <summary>A scale: one number for all axes, or two (z stays 1), or three.</summary>
    public static Vector3 Scale(JsonElement e, Where where)
    {
        if (e.ValueKind == JsonValueKind.Number) { var s = (float)Number(e, where); return new Vector3(s, s, s); }
        var n = Numbers(e, where, 1, 2, 3);
        return n.Length switch { 1 => new Vector3(n[0]), 2 => new Vector3(n[0], n[1], 1), _ => new Vector3(n[0], n[1], n[2]) };
    }

    /// <summary>The properties of a JSON object, failing when it is something else.</summary>
    public static JsonElement.ObjectEnumerator Properties(JsonElement e, Where where) =>
        e.ValueKind == JsonValueKind.Object ? e.EnumerateObject() : throw Expected(where, "an object", e);
}
