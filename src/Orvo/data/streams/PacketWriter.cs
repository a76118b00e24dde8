namespace Orvo.Core;

/// <summary>Writes a packet into a reusable buffer that grows by doubling and never shrinks.</summary>
public sealed partial class PacketWriter : BigEndianWriter
{
    private const int DefaultCapacity = 0x10000;

    [ThreadStatic]
    private static PacketWriter? curWriter;

    private byte[] pktBuffer;

    /// <summary>Starts with a buffer of 64 KiB.</summary>
    public PacketWriter() : this(new byte[DefaultCapacity])
    {
    }

    /// <summary>Writes into the caller's array until a write no longer fits.</summary>
    public PacketWriter(byte[] pktBuffer) => this.pktBuffer = pktBuffer;

    /// <summary>This thread's own writer, emptied by every access: finish with it before anything else can take it.</summary>
    public static PacketWriter CurWriter
    {
        get
        {
            PacketWriter writer = curWriter ??= new PacketWriter();
            writer.ReInit();
            return writer;
        }
    }

    /// <summary>Where the next byte goes; move it back to patch what is already written.</summary>
    public int Seek { get; set; }

    /// <summary>The end of the written data; moving <see cref="Seek"/> back does not lower it.</summary>
    public int Length { get; private set; }

    /// <summary>Makes room for <paramref name="n"/> bytes at <see cref="Seek"/>.</summary>
    public void CheckCapacity(int n)
    {
        if ((long)Seek + n > pktBuffer.Length)
            Grow((long)Seek + n);
    }

    /// <summary>Empties the writer and keeps its buffer.</summary>
    public void ReInit() => Seek = Length = 0;

    /// <summary>The current buffer itself; its first <see cref="Length"/> bytes are the data.</summary>
    public byte[] GetArray() => pktBuffer;

    /// <summary>Copies the data out and empties the writer; null when nothing was written.</summary>
    public byte[]? ToArray()
    {
        if (Length == 0)
            return null;

        byte[] bytes = pktBuffer[..Length];
        ReInit();
        return bytes;
    }

    private protected override Span<byte> Reserve(int count)
    {
        CheckCapacity(count);
        return pktBuffer.AsSpan(Seek, count);
    }

    private protected override void Commit(int count)
    {
        Seek += count;
        if (Seek > Length)
            Length = Seek;
    }

    private void Grow(long needed)
    {
        if (needed > Array.MaxLength)
            throw new InvalidOperationException($"A packet of {needed} bytes does not fit in an array.");

        long size = Math.Max(pktBuffer.Length, 1);
        while (size < needed)
            size *= 2;

        var larger = new byte[Math.Min(size, Array.MaxLength)];
        pktBuffer.AsSpan(0, Length).CopyTo(larger);
        pktBuffer = larger;
    }
}
