using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvo.Scripting;

/// <summary>
/// The operands of one redirected call. It lives on the calling thread's own stack, so calls may nest, run on any thread or
/// throw without leaving anything behind, and nothing is allocated. Taking an operand of the wrong kind is an invalid cast.
/// </summary>
public ref struct EvaluationStack
{
    /// <summary>The most operands that the stack holds. Every call sets one up, so it is kept small.</summary>
    public const int Capacity = 6;

    private Operands operands;
    private int count;

    public readonly int Count => count;

    /// <summary>Makes the stack empty.</summary>
    // A plain write would be dropped in favour of the frame's block zeroing, from which the first push reads slowly.
    public void Clear() => Volatile.Write(ref count, 0);

    public void PushInteger(int value) => Push(OperandKind.Integer).Number = value;

    public void PushBoolean(bool value) => PushInteger(value ? 1 : 0);

    public void PushObject(object? value) => Push(OperandKind.Object).Object = value;

    /// <summary>Pushes a reference to the operand that is on top now.</summary>
    public void PushReference()
    {
        var top = count - 1;
        Push(OperandKind.Reference).Number = top;
    }

    /// <summary>Pushes a value, whose slots the caller then fills.</summary>
    [UnscopedRef]
    public ref Operand PushValue() => ref Push(OperandKind.Value);

    /// <summary>Takes the top operand off and gives it, or the one that it refers to. Use it before the next push.</summary>
    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Operand Pop()
    {
        ref var top = ref operands[--count];
        return ref top.Kind == OperandKind.Reference ? ref operands[top.Number] : ref top;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int PopInteger()
    {
        ref var top = ref Pop();
        return top.Kind == OperandKind.Integer ? top.Number : throw Mismatch(top.Kind, OperandKind.Integer);
    }

    public object? PopObject()
    {
        ref var top = ref Pop();
        return top.Kind == OperandKind.Object ? top.Object : throw Mismatch(top.Kind, OperandKind.Object);
    }

    private static InvalidCastException Mismatch(OperandKind found, OperandKind wanted) =>
        new($"The operand's kind is {found}, not {wanted}.");

    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Operand Push(OperandKind kind)
    {
        ref var top = ref operands[count++];
        top.Kind = kind;
        return ref top;
    }

    [InlineArray(Capacity)]
    private struct Operands
    {
        private Operand first;
    }
}
