using Orvo.Core;

/// <summary>Reads what <see cref="MemoryWriter"/> wrote, in place from a range of an array.</summary>
public sealed class MemoryReader(byte[] bs, int offset, int len) : BigEndianReader(bs, offset, len);
