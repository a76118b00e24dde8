namespace Orvo.Core;

/// <summary>Reads a packet in place from a range of an array; a read past the end of the range fails.</summary>
public sealed class PacketReader(byte[] bs, int offset, int len) : BigEndianReader(bs, offset, len)
{
    /// <summary>Reads the whole array.</summary>
    public PacketReader(byte[] bs) : this(bs!, 0, bs?.Length ?? 0)
    {
    }

    /// <summary>The whole underlying array, not a copy.</summary>
    public byte[] GetArray() => content;
}
