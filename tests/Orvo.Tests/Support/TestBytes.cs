namespace Orvo.Tests;

/// <summary>The same bytes on every run.</summary>
internal static class TestBytes
{
    /// <summary>Bytes that do not compress.</summary>
    public static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Bytes that compress to a fraction, as text does.</summary>
    public static byte[] Letters(int length) => new Random(length).GetItems("aaaabbc "u8, length);

    /// <summary>The bytes of hexadecimal text, which may hold spaces.</summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>A copy with one byte changed.</summary>
    public static byte[] Damaged(byte[] bytes, Index index)
    {
        byte[] copy = [.. bytes];
        copy[index] ^= 0x40;
        return copy;
    }
}
