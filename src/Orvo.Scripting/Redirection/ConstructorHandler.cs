namespace Orvo.Scripting;

/// <summary>
/// For a new value, replaces the arguments on the stack with it. Otherwise a reference to an existing value lies below
/// the arguments: the handler takes them all off and writes that value's slots.
/// </summary>
public delegate void ConstructorHandler(ref EvaluationStack stack, bool isNew);
