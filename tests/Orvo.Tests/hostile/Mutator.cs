using System.Text;
using System.Text.RegularExpressions;

namespace Orvo.Tests;

/// <summary>Damages well-formed input, aiming at lengths, counts and nesting. One seed always does the same damage.</summary>
internal sealed partial class Mutator(int seed) : Random(seed)
{
    private const int LongestInput = 64 << 10;

    private static readonly long[] Boundaries =
    [
        0, 1, -1, 2, 127, 128, 255, 256, 999, 1000, 8192, 32767, 32768, 65535, 65536, 1 << 20, (1 << 20) + 1, 1 << 24, 1 << 30,
        int.MaxValue - 60, int.MaxValue, int.MinValue, uint.MaxValue, long.MaxValue, long.MinValue,
    ];

    private static readonly string[] Numbers =
    [
        .. Boundaries.Select(number => $"{number}"), "0.5", "-0.5", "1e-9", "1e-45", "1e9", "3e38", "-3e38", "1e999", new('9', 40),
    ];

    public bool OneIn(int chances) => Next(chances) == 0;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    /// <summary>A decimal number on or beyond the edge of some range.</summary>
    public string Extreme() => Pick(Numbers);

    /// <summary>One of the samples, after a few changes to its bytes.</summary>
    public byte[] Bytes(params byte[][] samples) => Repeatedly(Pick(samples), bytes => Change(bytes, samples));

    /// <summary>One of the samples as UTF-8, after a few changes to its words, numbers or bytes.</summary>
    public byte[] Text(params string[] samples) => Repeatedly(Encoding.UTF8.GetBytes(Pick(samples)), bytes =>
        OneIn(4) ? Change(bytes, [Encoding.UTF8.GetBytes(Pick(samples))]) : Reword(bytes, Pick(samples)));

    /// <summary>Wraps the core as deep as the limits in use, or deep enough to overflow a stack.</summary>
    public byte[] Nest(byte[] open, byte[] core, byte[] close)
    {
        var depth = OneIn(20) ? LongestInput / (open.Length + close.Length) : Pick(60, 125, 253) + Next(6);
        return [.. Repeat(open, depth), .. core, .. Repeat(close, depth)];
    }

    public byte[] Nest(string open, string core, string close) =>
        Nest(Encoding.UTF8.GetBytes(open), Encoding.UTF8.GetBytes(core), Encoding.UTF8.GetBytes(close));

    /// <summary>A value after a colon, or a tag: one can mostly stand in for another without breaking the syntax.</summary>
    [GeneratedRegex("""(?<=: ?)("[^"]{0,99}"|\[[^][]{0,99}]|\{[^{}]{0,99}}|[\w.-]+)|<[^<>]{1,99}>""")]
    private static partial Regex Unit();

    [GeneratedRegex(@"\\?\w+|\W")]
    private static partial Regex Word();

    [GeneratedRegex(@"-?\d[\d.]*")]
    private static partial Regex Number();

    private static byte[] Repeat(byte[] piece, int times)
    {
        var bytes = new byte[piece.Length * times];
        for (var i = 0; i < times; i++)
            piece.CopyTo(bytes, i * piece.Length);
        return bytes;
    }

    // Most readers stop at the first fault, so few changes reach further than many.
    private byte[] Repeatedly(byte[] bytes, Func<byte[], byte[]> change)
    {
        do
            bytes = change(bytes);
        while (OneIn(2) && bytes.Length < LongestInput);
        return bytes;
    }

    private byte[] Change(byte[] bytes, byte[][] donors)
    {
        var at = Next(bytes.Length);
        var piece = bytes[at..Math.Min(at + 1 + Next(Pick(4, 16, 200)), bytes.Length)];
        var first = piece.FirstOrDefault();
        return Next(12) switch
        {
            0 => Overwrite([(byte)(first ^ (1 << Next(8)))]),
            1 => Overwrite([(byte)(first + Next(-3, 4))]),
            2 => Overwrite([(byte)Next(Pick(21, 256))]),
            3 or 4 or 5 or 6 => Overwrite(FixedWidth(OneIn(3) ? Next(bytes.Length + 8) : Pick(Boundaries))),
            7 => Replace(1, Varint(Pick(Boundaries))),
            8 => Replace(OneIn(4) ? bytes.Length : piece.Length, []),
            9 => Replace(0, Repeat(piece, OneIn(200) ? LongestInput / (piece.Length + 1) : Pick(1, 1, 2, 3, 20))),
            _ => Replace(Pick(0, piece.Length, bytes.Length), PieceOf(Pick(donors))),
        };

        byte[] Overwrite(byte[] with) => Replace(with.Length, with);

        byte[] Replace(int length, byte[] with) =>
            [.. bytes.AsSpan(0, at), .. with, .. bytes.AsSpan(Math.Min(at + length, bytes.Length))];
    }

    private byte[] Reword(byte[] bytes, string donor)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var pattern = Pick(Number(), Unit(), Word());
        var old = Find(text);
        var fresh = pattern == Number() ? Extreme() : Find(donor).Value;
        return Encoding.UTF8.GetBytes(text.Remove(old.Index, OneIn(6) ? 0 : old.Length).Insert(old.Index, fresh));

        Match Find(string within) => pattern.Match(within, Next(within.Length));
    }

    private byte[] PieceOf(byte[] donor)
    {
        var start = Next(donor.Length);
        return donor[start..Next(start, donor.Length + 1)];
    }

    private byte[] FixedWidth(long value)
    {
        var bytes = BitConverter.GetBytes(value)[..Pick(1, 2, 2, 4, 4, 8)];
        if (OneIn(2))
            Array.Reverse(bytes);
        return bytes;
    }

    private static byte[] Varint(long value) =>
        (ulong)value < 0x80 ? [(byte)value] : [(byte)(value | 0x80), .. Varint(value >>> 7)];
}
