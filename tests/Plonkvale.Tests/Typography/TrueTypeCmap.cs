/*
 * Collects the characters that a font file can show. Characters finds the cmap table through the
 * table directory, walks its encoding records and has ReadSubtable add the mapped characters of
 * each Unicode subtable to one set. All numbers in the file are big-endian, which U16 and U32 take
 * care of.
 */
using System.Buffers.Binary;

namespace Plonkvale.Tests.Typography;

/// <summary>Reads which characters a TrueType font maps to a glyph (cmap formats 4 and 12).</summary>
internal static class TrueTypeCmap
{
    public static HashSet<int> Characters(string path)
    {
        var font = File.ReadAllBytes(path);
        var cmap = TableOffset(font, "cmap");
        var characters = new HashSet<int>();
        // The record count is at byte 2 of the table, and the records of 8 bytes start at byte 4.
        for (var i = 0; i < U16(font, cmap + 2); i++)
        {
            var record = cmap + 4 + i * 8;
            var (platform, encoding) = (U16(font, record), U16(font, record + 2));
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            if (platform == 0 || platform == 3 && encoding is 1 or 10)
            {
                // The offset in the record counts from the start of cmap, not of the file.
                ReadSubtable(font, cmap + (int)U32(font, record + 4), characters);
            }
        }
        return characters;
    }

    private static void ReadSubtable(byte[] font, int table, HashSet<int> characters)
    {
        // Subtables of other formats add nothing.
        switch (U16(font, table))
        {
            case 4:
                // The file stores twice the segment count.
                var segments = U16(font, table + 6) / 2;
                var ends = table + 14;
                // The extra 2 bytes skip a padding word after the end codes.
                var starts = ends + segments * 2 + 2;
                var deltas = starts + segments * 2;
                var rangeOffsets = deltas + segments * 2;
                for (var s = 0; s < segments; s++)
                {
                    var (start, end) = (U16(font, starts + s * 2), U16(font, ends + s * 2));
                    var delta = U16(font, deltas + s * 2);
                    var rangeAt = rangeOffsets + s * 2;
                    var rangeOffset = U16(font, rangeAt);
                    // 0xFFFF closes the segment list and is not a real character.
                    for (var c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // A range offset other than zero counts bytes from its own position in the
                        // file.
                        var glyph = rangeOffset == 0 ? c : U16(font, rangeAt + rangeOffset + (c - start) * 2);
                        // Glyph 0 means missing. The delta wraps at 16 bits: character 0x41 with
                        // delta 0xFFE3 gives 0x10024, masked to glyph 0x24.
                        if (glyph != 0 && (glyph + delta & 0xFFFF) != 0)
                        {
                            characters.Add(c);
                        }
                    }
                }
                break;
            case 12:
                for (var g = 0; g < U32(font, table + 12); g++)
                {
                    var group = table + 16 + (int)g * 12;
                    // Glyph numbers rise together with the characters, starting from the group's
                    // first glyph.
                    var (start, end, glyph) = (U32(font, group), U32(font, group + 4), U32(font, group + 8));
                    for (var c = start; c <= end; c++)
                    {
                        if (glyph + (c - start) != 0)
                        {
                            characters.Add((int)c);
                        }
                    }
                }
                break;
        }
    }

    private static int TableOffset(byte[] font, string tag)
    {
        // Directory records take 16 bytes each after a 12-byte header, with the tag first and the
        // table's offset at byte 8.
        for (var i = 0; i < U16(font, 4); i++)
        {
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }
        throw new InvalidDataException($"no {tag} table");
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
}
