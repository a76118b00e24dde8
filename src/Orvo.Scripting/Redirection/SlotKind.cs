namespace Orvo.Scripting;

/// <summary>What a slot of the evaluation stack holds.</summary>
public enum SlotKind
{
    /// <summary>A 32-bit integer, a boolean as 0 or 1, or one field of a value.</summary>
    Integer,

    /// <summary>The header of a value; its fields lie in the slots just below.</summary>
    Value,

    /// <summary>An object, by its place in the stack's object list.</summary>
    Object,

    /// <summary>The position of another slot.</summary>
    Reference,
}
