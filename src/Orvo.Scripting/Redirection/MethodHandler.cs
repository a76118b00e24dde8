namespace Orvo.Scripting;

/// <summary>Replaces the operands on the stack, the instance lowest and the last argument on top, with the result.</summary>
public delegate void MethodHandler(ref EvaluationStack stack);
