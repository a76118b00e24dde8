using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvo.Scripting;

/// <summary>
/// One place on the evaluation stack: a header that says what it holds, and below it four 32-bit slots for a value.
/// </summary>
public struct Operand
{
    private const int SlotCount = 4;

    private Slots slots;

    public OperandKind Kind { readonly get; internal set; }

    /// <summary>The integer, or the position that is referred to.</summary>
    internal int Number { readonly get; set; }

    internal object? Object { readonly get; set; }

    /// <summary>The slot that lies <paramref name="distance"/> below the header, from 1 to 4.</summary>
    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref int Slot(int distance) => ref slots[SlotCount - distance];

    [InlineArray(SlotCount)]
    private struct Slots
    {
        private int first;
    }
}
