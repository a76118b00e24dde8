using System.Numerics;

namespace Orvo.Core;

/// <summary>A fixed number of bits, all clear at first. Not synchronised.</summary>
public class Bitset
{
    public const int BIT_WIDTH = 64;

    private readonly int maxBits;
    private readonly ulong[] bits;

    /// <summary>The size must be a multiple of 64, from 64 to 65472.</summary>
    public Bitset(int maxBits)
    {
        AssertX.CheckCondition(maxBits is > 0 and <= ushort.MaxValue && maxBits % BIT_WIDTH == 0);
        this.maxBits = maxBits;
        bits = new ulong[maxBits / BIT_WIDTH];
    }

    /// <summary>The number of 64-bit words.</summary>
    public int GetStoreLength() => bits.Length;

    /// <summary>The word that holds a bit.</summary>
    public int GetStoreIndex(int index) => index / BIT_WIDTH;

    /// <summary>A bit's place in its word, counted from the least significant.</summary>
    public int GetValueIndex(int index) => index % BIT_WIDTH;

    public bool GetBit(int index) => (bits[CheckedWord(index)] & MaskOf(index)) != 0;

    /// <summary>Sets the bit when <paramref name="mask"/> is true and clears it otherwise.</summary>
    public void SetBit(int index, bool mask)
    {
        ref var word = ref bits[CheckedWord(index)];
        word = mask ? word | MaskOf(index) : word & ~MaskOf(index);
    }

    /// <summary>The first clear bit at or after the index, wrapping around; -1 when every bit is set.</summary>
    public int GetNearIndex(int index)
    {
        var start = CheckedWord(index);
        var passed = MaskOf(index) - 1;

        // The start word comes up twice: first for the bits from the index on, and last for those below it.
        for (var step = 0; step <= bits.Length; step++)
        {
            var word = (start + step) % bits.Length;
            var clear = ~(step == 0 ? bits[word] | passed : bits[word]);
            if (clear != 0)
                return word * BIT_WIDTH + BitOperations.TrailingZeroCount(clear);
        }
        return -1;
    }

    private ulong MaskOf(int index) => 1UL << GetValueIndex(index);

    private int CheckedWord(int index)
    {
        AssertX.CheckCondition((uint)index < maxBits);
        return GetStoreIndex(index);
    }
}
