namespace Orvo.Core;

/// <summary>Where a trial decoding writes: it keeps nothing and counts the bytes.</summary>
internal sealed class CountingOutput : AppendOnlyStream
{
    private long length;

    public override long Length => length;

    public override void Write(ReadOnlySpan<byte> buffer) => length += buffer.Length;
}
