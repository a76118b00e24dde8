namespace Orvo.Tests;

/// <summary>A reader of outside bytes, how to make hostile input for it, and what it may do with that.</summary>
/// <param name="Errors">The exact types of the errors by which it may refuse an input, whether it throws or logs them.</param>
internal sealed record Target(string Name, Func<Mutator, byte[]> Make, Action<byte[]> Read, params Type[] Errors)
{
    /// <summary>Deflate expands 1,032-fold at most, and a reader may hold what it unpacks once more.</summary>
    public const int Inflating = 1032 * 2;

    /// <summary>The most that a reader of the harness may unpack: a game's largest file, and the decompressors' limit.</summary>
    public const int Limit = Orvo.Testing.Bombs.Limit;

    /// <summary>The bytes that it may allocate for any input.</summary>
    public long Allowance { get; init; } = 256 << 10;

    /// <summary>The further bytes that it may allocate for each byte of input.</summary>
    public long AllowancePerByte { get; init; } = 200;

    /// <summary>
    /// Inputs that claim or unpack to <see cref="Limit"/> or more. For these, whatever their length, it may allocate only
    /// <see cref="Allowance"/> and twice the limit.
    /// </summary>
    public Lazy<byte[][]>? Bombs { get; init; }
}
