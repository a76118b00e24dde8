/*
 * Builds small font files in memory from hex text. Quadratic and Cubic return tables keyed by tag,
 * adding outlines to the set that Common makes, and File joins such a dictionary into one font.
 * File measures the tables only when it runs, so a caller can change them first. Cubic computes
 * its inner positions, whereas those in Quadratic are literals to keep in step with its outlines.
 */
using System.Text;

namespace Orvo.Testing;

/// <summary>Tiny fonts of 1,000 units to the em. 'A' is a square of 500, 'B' is curved, and 'C' is made of shared parts.</summary>
public static class TestFonts
{
    private const string SegmentMap = "0004 0020 0000 0004 0004 0001 0000 0043 FFFF 0000 0041 FFFF FFC0 0001 0000 0000";
    private const string GroupMap = "000C 0000 0000001C 00000000 00000001 00000041 00000043 00000001";

    public static Dictionary<string, byte[]> Quadratic() => new(Common("0003 0001", SegmentMap))
    {
        ["loca"] = Hex("0000 0000 0011 0021 002F"),
        ["glyf"] = Hex(
            "0001 0000 0000 01F4 01F4 0003 0000 01010101 0000 0000 01F4 0000 0000 01F4 0000 FE0C"
            + "0001 0000 0000 01F4 01F4 0003 0000 0803 0000 0000 01F4 0000 0000 01F4 0000 FE0C"
            + "FFFF 0000 0000 02EE 01F4 0023 0001 0000 0000 000B 0002 01F4 0000 2000"),
    };

    /// <param name="isGrouped">Whether glyphs find their subroutines through a group, as in Chinese fonts.</param>
    public static Dictionary<string, byte[]> Cubic(bool isGrouped)
    {
        var shared = Index("EF EF EF 8B EF 27 EF 27 EF 8B EF EF 8B 0C23 8B F888 05 0B");
        var glyphs = Index("0E", "8B 8B 15 F888 F888 FC88 06 0E", "8B 95 12 8B 95 13C0 8B 16 20 0A 0E", "8B 04 20 1D 0E");
        var own = "8D 13" + Index("F888 8B F888 8B 1F 0B");
        const string Choice = "03 0001 0000 00 0004";

        // Offsets have a fixed width, so a first pass with zeros measures where everything lies.
        var glyphsAt = Hex(Opening(0, 0)).Length;
        // Each position is the one before plus the length of the piece there, so these sums must
        // follow the order in which the table is joined: opening, glyphs, own, Choice, last index.
        var ownAt = glyphsAt + Hex(glyphs).Length;
        return new(Common("0003 000A", GroupMap))
        {
            ["CFF "] = Hex(Opening(glyphsAt, ownAt) + glyphs + own + Choice + Index(Private(ownAt))),
        };

        static string Private(int at) => $"8D 1C{at:X4} 12";

        // Positions up to 65,535 print as four hex digits, so the pass with zeros is as long as
        // the final one.
        string Opening(int glyphsAt, int ownAt)
        {
            var choiceAt = ownAt + Hex(own).Length;
            var groups = $"1C{choiceAt:X4} 0C25 1C{choiceAt + Hex(Choice).Length:X4} 0C24";
            var top = $"1E 1A5F 0C02 1C{glyphsAt:X4} 11 {(isGrouped ? groups : Private(ownAt))}";
            return "01000401" + Index("54") + Index(top) + "0000" + shared;
        }
    }

    /// <summary>The font file of those tables.</summary>
    public static byte[] File(Dictionary<string, byte[]> tables)
    {
        List<byte> file = [.. Hex($"{(tables.ContainsKey("glyf") ? "00010000" : "4F54544F")} {tables.Count:X4} 000000000000")];
        // The header takes 12 bytes and each directory entry 16, so the first of six tables starts
        // at 12 + 96 = 108.
        var offset = file.Count + 16 * tables.Count;
        foreach (var (tag, table) in tables)
        {
            file.AddRange([.. Encoding.ASCII.GetBytes(tag), .. Hex($"00000000 {offset:X8} {table.Length:X8}")]);
            offset += table.Length;
        }
        // The data must follow in the order of the entries above, as their offsets assume.
        return [.. file, .. tables.Values.SelectMany(table => table)];
    }

    private static Dictionary<string, byte[]> Common(string encoding, string map) => new()
    {
        ["head"] = [.. new byte[18], .. Hex("03E8"), .. new byte[34]],
        ["hhea"] = [.. Hex("00010000 0320 FF38 0000"), .. new byte[24], .. Hex("0002")],
        ["maxp"] = Hex("00005000 0004"),
        ["hmtx"] = Hex("01F4 0000 0258 0000 0000 0000"),
        ["cmap"] = Hex($"0000 0001 {encoding} 0000000C {map}"),
    };

    private static string Index(params string[] items)
    {
        // Ends count from 1: items of 1 and 11 bytes end at 02 and 0D. Two digits reach 255, so
        // the items may total 254 bytes at most.
        var ends = items.Select((_, i) => $"{1 + Hex(string.Concat(items[..(i + 1)])).Length:X2}");
        return $"{items.Length:X4} 01 01 {string.Concat(ends)} {string.Concat(items)}";
    }

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
