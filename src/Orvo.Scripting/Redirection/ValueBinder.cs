using System.Runtime.CompilerServices;

namespace Orvo.Scripting;

/// <summary>Keeps a value type on the evaluation stack in an operand's integer slots, where it would otherwise be boxed.</summary>
public abstract class ValueBinder<T> : OperandForm<T> where T : struct
{
    /// <summary>Copies a value into the operand's slots.</summary>
    public abstract void Write(ref Operand operand, T value);

    /// <summary>Reads a value from the operand's slots.</summary>
    public abstract T Read(ref Operand operand);

    /// <summary>The value in the operand's slots, as an object.</summary>
    public object Box(ref Operand operand) => Read(ref operand);

    /// <summary>Called when the binder is added to a domain.</summary>
    public virtual void InstallRedirections(ScriptDomain domain)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public sealed override void Push(ref EvaluationStack stack, T value) => Write(ref stack.PushValue(), value);

    /// <summary>Takes a value, a boxed value or a reference to either; anything else is an invalid cast.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public sealed override T Pop(ref EvaluationStack stack)
    {
        ref var operand = ref stack.Pop();
        if (operand.Kind != OperandKind.Value)
            Unbox(ref operand);

        return Read(ref operand);
    }

    // Out of line and in place, so that the usual case stays in registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Unbox(ref Operand operand) =>
        Write(ref operand, operand is { Kind: OperandKind.Object, Object: T value }
            ? value
            : throw new InvalidCastException($"The operand is no {typeof(T).Name}."));
}
