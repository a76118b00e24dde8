namespace Orvo.Scripting;

/// <summary>What an operand on the evaluation stack holds.</summary>
public enum OperandKind
{
    /// <summary>A 32-bit integer, or a boolean as 0 or 1.</summary>
    Integer,

    /// <summary>A value whose fields lie in the operand's slots, as its binder has put them.</summary>
    Value,

    /// <summary>An object, or a boxed value of a type without a binder.</summary>
    Object,

    /// <summary>The position of another operand.</summary>
    Reference,
}
