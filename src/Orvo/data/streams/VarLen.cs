using System.Numerics;

namespace Orvo.Core;

/// <summary>Base-128 integers: 7 bits to a byte, lowest first, with the high bit set on all bytes but the last.</summary>
internal static class VarLen
{
    public const int MaxBytes32 = 5;
    public const int MaxBytes64 = 10;

    public static int SizeOf(uint value) => BitOperations.Log2(value) / 7 + 1;

    /// <summary>Returns the number of bytes written.</summary>
    public static int Write(Span<byte> destination, ulong value)
    {
        int length = 0;
        for (; value >= 0x80; value >>= 7)
            destination[length++] = (byte)(value | 0x80);

        destination[length] = (byte)value;
        return length + 1;
    }
}
