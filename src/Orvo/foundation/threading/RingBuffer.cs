namespace Orvo.Core;

/// <summary>A first-in-first-out buffer of bytes that any thread may use. It doubles when full and never shrinks.</summary>
public class RingBuffer
{
    private readonly Lock cs = new();
    private byte[] data;
    private int rindex;
    private int available;

    /// <summary>The first capacity, in bytes, must be positive.</summary>
    public RingBuffer(int capacity)
    {
        AssertX.CheckCondition(capacity > 0);
        data = new byte[capacity];
    }

    /// <summary>Where in the ring the next byte will go; -1 when the ring is full.</summary>
    public int windex
    {
        get
        {
            lock (cs)
                return available == data.Length ? -1 : Advance(rindex, available);
        }
    }

    /// <summary>Appends the whole array.</summary>
    public void Write(byte[] src) => Write(src, 0, src.Length);

    /// <summary>Appends a range of the array; a bad range throws and changes nothing.</summary>
    public void Write(byte[] src, int offset, int count)
    {
        if (count == 0)
            return;

        var source = src.AsSpan(offset, count);
        lock (cs)
        {
            MakeSureCapacity(count);
            var tail = data.AsSpan(windex);
            var first = Math.Min(count, tail.Length);
            source[..first].CopyTo(tail);
            source[first..].CopyTo(data);
            available += count;
        }
    }

    /// <summary>Takes as many of the oldest bytes as fit the array, and returns their number.</summary>
    public int Read(byte[] bs) => Read(bs, 0, bs.Length);

    /// <summary>Takes up to <paramref name="count"/> of the oldest bytes and returns their number, 0 when empty.</summary>
    public int Read(byte[] bs, int offset, int count)
    {
        lock (cs)
        {
            var taken = Math.Min(available, count);
            CopyOldest(bs.AsSpan(offset, taken));
            rindex = Advance(rindex, taken);
            available -= taken;
            return taken;
        }
    }

    private int Advance(int index, int count) => (int)(((long)index + count) % data.Length);

    private void CopyOldest(Span<byte> target)
    {
        var first = Math.Min(target.Length, data.Length - rindex);
        data.AsSpan(rindex, first).CopyTo(target);
        data.AsSpan(0, target.Length - first).CopyTo(target[first..]);
    }

    private void MakeSureCapacity(int capacity)
    {
        var length = data.Length;
        while (length - available < capacity)
            length = checked(length * 2);
        if (length == data.Length)
            return;

        var grown = new byte[length];
        CopyOldest(grown.AsSpan(0, available));
        data = grown;
        rindex = 0;
    }
}
