namespace Orvo.Scripting;

/// <summary>How operands of one type get on and off the evaluation stack.</summary>
public abstract class OperandForm<T>
{
    public abstract void Push(ref EvaluationStack stack, T value);

    public abstract T Pop(ref EvaluationStack stack);
}
