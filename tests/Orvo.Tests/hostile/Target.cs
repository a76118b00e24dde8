namespace Orvo.Tests;

/// <summary>A reader of outside bytes, how to make hostile input for it, and what it may do with that.</summary>
/// <param name="Errors">The exact types of the errors by which it may refuse an input, whether it throws or logs them.</param>
internal sealed record Target(string Name, Func<Mutator, byte[]> Make, Action<byte[]> Read, params Type[] Errors)
{
    /// <summary>Deflate expands 1,032-fold at most, and a doubling buffer with its final copy costs up to five times that.</summary>
    public const int Inflating = 1032 * 5;

    /// <summary>The bytes that it may allocate for any input.</summary>
    public long Allowance { get; init; } = 256 << 10;

    /// <summary>The further bytes that it may allocate for each byte of input.</summary>
    public long AllowancePerByte { get; init; } = 200;
}
