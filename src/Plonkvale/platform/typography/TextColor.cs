/*
 * Turns the colour part of a rich-text tag into channel bytes: a fixed table of names is tried
 * first, then hexadecimal, and a false result makes RichText show the tag as written.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Plonkvale.Platform.Typography;

/// <summary>A colour of rich text, 8 bits a channel.</summary>
public readonly record struct TextColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>
    /// The comparer is passed again when freezing because the frozen copy does not take it over
    /// from the source dictionary.
    /// </summary>
    private static readonly FrozenDictionary<string, TextColor> Named = new Dictionary<string, TextColor>(StringComparer.OrdinalIgnoreCase)
    {
        ["cyan"] = new(0, 255, 255),
        ["red"] = new(255, 0, 0),
        ["green"] = new(0, 128, 0),
        ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 255, 0),
        ["white"] = new(255, 255, 255),
        ["black"] = new(0, 0, 0),
        ["orange"] = new(255, 165, 0),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>Reads a colour name (cyan, red, green, blue, yellow, white, black, orange), #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParse(string value, out TextColor color)
    {
        if (Named.TryGetValue(value, out color))
        {
            return true;
        }
        var hex = value.StartsWith('#') ? value[1..] : "";
        // This style admits no sign or spaces, so all 6 or 8 characters must be hex digits.
        if (hex.Length is 6 or 8 && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            // Six digits get an opaque alpha as lowest byte: #FFA500 becomes 0xFFA500FF, giving
            // 255, 165, 0, 255.
            v = hex.Length == 6 ? v << 8 | 0xFF : v;
            color = new TextColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        color = default;
        return false;
    }
}
