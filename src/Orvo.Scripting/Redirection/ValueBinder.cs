using System.Runtime.CompilerServices;

namespace Orvo.Scripting;

/// <summary>Keeps a value type on the evaluation stack as integer fields below a header, where it would otherwise be boxed.</summary>
public abstract class ValueBinder<T> : OperandForm<T> where T : struct
{
    /// <summary>The number of slots below the header.</summary>
    protected abstract int FieldCount { get; }

    /// <summary>Copies a value into the fields of the header at that position.</summary>
    public abstract void Write(ref EvaluationStack stack, int header, T value);

    /// <summary>Reads the value whose header is at that position, and leaves it there.</summary>
    public abstract T Read(ref EvaluationStack stack, int header);

    /// <summary>The value whose header is at that position, as an object.</summary>
    public object Box(ref EvaluationStack stack, int header) => Read(ref stack, header);

    /// <summary>Called when the binder is added to a domain.</summary>
    public virtual void InstallRedirections(ScriptDomain domain)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public sealed override void Push(ref EvaluationStack stack, T operand) => Write(ref stack, stack.PushValue(FieldCount), operand);

    /// <summary>Takes a value, a boxed value or a reference to either; anything else is an invalid cast.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public sealed override T Pop(ref EvaluationStack stack)
    {
        var position = stack.ResolveTop();
        var value = stack.KindAt(position) == SlotKind.Value ? Read(ref stack, position) : Unbox(stack.ObjectAt(position));
        stack.Release();
        return value;
    }

    private static T Unbox(object? boxed) =>
        boxed is T value ? value : throw new InvalidCastException($"The operand is {boxed?.GetType().Name ?? "null"}, not {typeof(T).Name}.");
}
