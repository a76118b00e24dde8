using Orvo.Core;

/// <summary>Appends the network's byte forms to an in-memory stream.</summary>
public sealed class MemoryWriter : BigEndianWriter
{
    private byte[] pending = new byte[16];

    /// <summary>The stream that receives the bytes.</summary>
    public MemoryStream Stream { get; } = new();

    /// <summary>A copy of everything written so far; nothing is reset.</summary>
    public byte[] ToArray() => Stream.ToArray();

    private protected override Span<byte> Reserve(int count)
    {
        if (pending.Length < count)
            pending = new byte[count];
        return pending.AsSpan(0, count);
    }

    private protected override void Commit(int count) => Stream.Write(pending, 0, count);
}
