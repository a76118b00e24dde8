namespace Orvo.Core;

/// <summary>The depth limit of all codecs. It keeps forged input and self-containing records from overflowing the stack.</summary>
internal static class Nesting
{
    public const int MaxDepth = 256;

    /// <summary>The depth of a container's contents, given the depth at which the container stands.</summary>
    public static int Enter(int depth) => depth < MaxDepth ? depth + 1 : throw TooDeep();

    private static InvalidDataException TooDeep() =>
        new($"The value is nested more than {MaxDepth} levels deep, or contains itself.");
}
