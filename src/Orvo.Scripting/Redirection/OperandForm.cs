namespace Orvo.Scripting;

/// <summary>How operands of one type get on and off the evaluation stack.</summary>
public abstract class OperandForm<T>
{
    /// <summary>Puts the value on top, as one operand.</summary>
    public abstract void Push(ref EvaluationStack stack, T value);

    /// <summary>Takes the top operand off; one of another form is an invalid cast.</summary>
    public abstract T Pop(ref EvaluationStack stack);
}
