using System.Text;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

/// <summary>A tiny TrueType font: 'A' is a square, 'B' is curved, and 'C' is made of those two.</summary>
internal static class FontSample
{
    // The encoding, the offset, and then a map by segments, by groups or by a plain list.
    private static readonly string[] Maps =
    [
        "0003 0001 0000000C  0004 0020 0000 0004 0004 0001 0000 0043 FFFF 0000 0041 FFFF FFC0 0001 0000 0000",
        "0003 000A 0000000C  000C 0000 0000001C 00000000 00000001 00000041 00000043 00000001",
        "0000 0003 0000000C  0006 0010 0000 0041 0003 0001 0002 0003",
    ];

    /// <summary>The font, with other parts for its 'C'.</summary>
    public static byte[] WithParts(string parts) => FileOf(Tables(Maps[0], parts));

    /// <summary>The font with random parts, or damaged as a whole or in one table, most often in the outlines.</summary>
    public static byte[] Damaged(Mutator m)
    {
        if (m.OneIn(10))
            return WithParts(string.Concat(Enumerable.Range(0, 12).Select(_ => $"{m.Next(m.Pick(4, 4, 4, 256)):X4}")));

        var tables = Tables(m.Pick(Maps), "0023 0001 0000 0000 000B 0002 01F4 0000 2000");
        if (m.OneIn(5))
            return m.Bytes(FileOf(tables));

        var damaged = m.OneIn(2) ? 0 : m.Next(tables.Length);
        tables[damaged].Bytes = m.Bytes(tables[damaged].Bytes);
        return FileOf(tables);
    }

    private static (string Tag, byte[] Bytes)[] Tables(string map, string parts) =>
    [
        ("glyf", Hex(
            "0001 0000 0000 01F4 01F4 0003 0000 01010101 0000 0000 01F4 0000 0000 01F4 0000 FE0C"
            + "0001 0000 0000 01F4 01F4 0003 0000 0803 0000 0000 01F4 0000 0000 01F4 0000 FE0C"
            + $"FFFF 0000 0000 02EE 01F4 {parts}")),
        ("loca", Hex("0000 0000 0011 0021 002F")),
        ("cmap", Hex($"0000 0001 {map}")),
        ("head", [.. new byte[18], .. Hex("03E8"), .. new byte[34]]),
        ("hhea", [.. Hex("00010000 0320 FF38 0000"), .. new byte[24], .. Hex("0002")]),
        ("maxp", Hex("00005000 0004")),
        ("hmtx", Hex("01F4 0000 0258 0000 0000 0000")),
    ];

    private static byte[] FileOf((string Tag, byte[] Bytes)[] tables)
    {
        List<byte> file = [.. Hex($"00010000 {tables.Length:X4} 000000000000")];
        var offset = file.Count + 16 * tables.Length;
        foreach (var (tag, bytes) in tables)
        {
            file.AddRange([.. Encoding.ASCII.GetBytes(tag), .. Hex($"00000000 {offset:X8} {bytes.Length:X8}")]);
            offset += bytes.Length;
        }
        return [.. file, .. tables.SelectMany(table => table.Bytes)];
    }
}
