/*
 * Chooses how a type without a binder travels on the evaluation stack: int and bool as integers,
 * any other type as an object, boxed if it is a value type.
 */
namespace Orvo.Scripting;

/// <summary>The operand forms of types without a binder.</summary>
internal static class PlainForms
{
    /// <summary>
    /// The match is exact, so a byte or an enum gets ObjectForm. The result is an OperandForm of
    /// the given type, typed as object because that type is known only at run time.
    /// </summary>
    public static object Of(Type type) =>
        type == typeof(int) ? new IntegerForm()
        : type == typeof(bool) ? new BooleanForm()
        : Activator.CreateInstance(typeof(ObjectForm<>).MakeGenericType(type))!;

    private sealed class IntegerForm : OperandForm<int>
    {
        public override void Push(ref EvaluationStack stack, int value) => stack.PushInteger(value);

        public override int Pop(ref EvaluationStack stack) => stack.PopInteger();
    }

    private sealed class BooleanForm : OperandForm<bool>
    {
        public override void Push(ref EvaluationStack stack, bool value) => stack.PushBoolean(value);

        public override bool Pop(ref EvaluationStack stack) => stack.PopInteger() != 0;
    }

    private sealed class ObjectForm<T> : OperandForm<T>
    {
        public override void Push(ref EvaluationStack stack, T value) => stack.PushObject(value);

        /// <summary>
        /// A null operand gives null for a class, but throws when T is a non-nullable value type.
        /// </summary>
        public override T Pop(ref EvaluationStack stack) => (T)stack.PopObject()!;
    }
}
