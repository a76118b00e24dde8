using System.Numerics;
using System.Text;

namespace Orvo.Core;

/// <summary>Remembers short record keys, so that decoding the same few again and again makes no new strings.</summary>
/// <remarks>Threads share it without a lock: a slot holds an immutable string and is compared before use.</remarks>
internal static class KeyCache
{
    private const int MaxKeyLength = 32;
    private const int SlotBits = 11;

    private static readonly string?[] Slots = new string?[1 << SlotBits];

    public static string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxKeyLength)
            return Encoding.UTF8.GetString(utf8);

        ref string? slot = ref SlotOf(utf8);
        return slot is { } key && Ascii.Equals(utf8, key) ? key : slot = Encoding.UTF8.GetString(utf8);
    }

    public static string Get(ReadOnlySpan<char> text)
    {
        if (text.Length > MaxKeyLength)
            return new string(text);

        ref string? slot = ref SlotOf(text);
        return slot is { } key && text.SequenceEqual(key) ? key : slot = new string(text);
    }

    private static ref string? SlotOf<T>(ReadOnlySpan<T> units) where T : IBinaryInteger<T>
    {
        uint hash = 0;
        foreach (T unit in units)
            hash = hash * 31 + uint.CreateTruncating(unit);

        // Multiplying by the golden ratio mixes every character into the top bits.
        return ref Slots[hash * 0x9E3779B9 >> (32 - SlotBits)];
    }
}
