using System.Diagnostics.CodeAnalysis;

namespace Orvo.Core;

/// <summary>Assertions that hold in every build.</summary>
[Bound]
public static class AssertX
{
    /// <summary>Throws "Assert!" when the condition is false.</summary>
    public static void CheckCondition([DoesNotReturnIf(false)] bool condition)
    {
        if (!condition)
            throw new Exception("Assert!");
    }

    /// <summary>Throws "Assert!", followed by the message, when the condition is false.</summary>
    public static void CheckCondition([DoesNotReturnIf(false)] bool condition, string msg)
    {
        if (!condition)
            throw new Exception($"Assert! {msg}");
    }
}
