using System.Buffers.Binary;
using System.Text;

namespace Orvo.Core;

/// <summary>Reads what <see cref="BigEndianWriter"/> writes, in place from a range of an array, and never past its end.</summary>
public abstract class BigEndianReader
{
    private protected readonly byte[] content;
    private readonly int end;

    private protected BigEndianReader(byte[] bs, int offset, int len)
    {
        if (bs is null)
            throw new ArgumentNullException(null, "输入流不能为空。");
        if (offset < 0 || len < 0)
            throw new ArgumentOutOfRangeException(null, "offset && len 不能为负。");
        if (len > bs.Length - offset)
            throw new ArgumentException("允许访问的下标可能会超出buffer数组。");

        content = bs;
        end = offset + len;
        Seek = offset;
    }

    /// <summary>The next byte to read, as an index into the whole array rather than into the range.</summary>
    public int Seek { get; set; }

    internal int Remaining => end - Seek;

    /// <summary>Reads one signed byte.</summary>
    public int ReadInt8() => (sbyte)ReadUint8();

    /// <summary>Reads one unsigned byte.</summary>
    public uint ReadUint8() => Seek < end ? content[Seek++] : throw PastTheEnd();

    /// <summary>Reads one byte; anything but zero is true.</summary>
    public bool ReadBool() => ReadUint8() != 0;

    /// <summary>Reads two bytes and extends the sign.</summary>
    public int ReadInt16() => (short)ReadUint16();

    /// <summary>Reads two bytes.</summary>
    public uint ReadUint16() => BinaryPrimitives.ReadUInt16BigEndian(Take(2));

    /// <summary>Reads four bytes.</summary>
    public int ReadInt32() => (int)ReadUint32();

    /// <summary>Reads four bytes.</summary>
    public uint ReadUint32() => BinaryPrimitives.ReadUInt32BigEndian(Take(4));

    /// <summary>Reads eight bytes.</summary>
    public long ReadInt64() => (long)ReadUint64();

    /// <summary>Reads eight bytes.</summary>
    public ulong ReadUint64() => BinaryPrimitives.ReadUInt64BigEndian(Take(8));

    /// <summary>Reads an IEEE 754 single.</summary>
    public float ReadFloat() => BitConverter.UInt32BitsToSingle(ReadUint32());

    /// <summary>Reads an IEEE 754 double.</summary>
    public double ReadDouble() => BitConverter.UInt64BitsToDouble(ReadUint64());

    /// <summary>Reads a double and rounds it to 15 significant digits; overflows when no decimal can hold it.</summary>
    public decimal ReadDecimal() => DbaseValue.RoundedDecimal(ReadDouble());

    /// <summary>Reads the eight bytes of a raw fixed-point value.</summary>
    public Float ReadFixedFloat() => Float.New(ReadInt64());

    /// <summary>Reads a base-128 integer of at most 5 bytes, as two's complement.</summary>
    public int ReadVarLenInt32() => (int)ReadVarLenUint32();

    /// <summary>Reads a base-128 integer of at most 5 bytes.</summary>
    public uint ReadVarLenUint32() => (uint)ReadVarLen(32);

    /// <summary>Reads a base-128 integer of at most 10 bytes, as two's complement.</summary>
    public long ReadVarLenInt64() => (long)ReadVarLenUint64();

    /// <summary>Reads a base-128 integer of at most 10 bytes.</summary>
    public ulong ReadVarLenUint64() => ReadVarLen(64);

    /// <summary>Reads UTF-8 text with a 1-byte length.</summary>
    public string? ReadString() => ReadString((int)ReadUint8());

    /// <summary>Reads UTF-8 text with a 2-byte length.</summary>
    public string? ReadString2() => ReadString((int)ReadUint16());

    /// <summary>Reads UTF-8 text with a 4-byte length.</summary>
    public string? ReadString4() => ReadString(ReadInt32());

    /// <summary>Reads UTF-8 text with a base-128 length.</summary>
    public string? ReadVarLenString() => ReadString(ReadVarLenInt32());

    /// <summary>Copies out a buffer with a 1-byte length.</summary>
    public byte[]? ReadBuffer() => ReadBuffer((int)ReadUint8());

    /// <summary>Copies out a buffer with a 2-byte length.</summary>
    public byte[]? ReadBuffer2() => ReadBuffer((int)ReadUint16());

    /// <summary>Copies out a buffer with a 4-byte length.</summary>
    public byte[]? ReadBuffer4() => ReadBuffer(ReadInt32());

    /// <summary>Copies out a buffer with a base-128 length.</summary>
    public byte[]? ReadVarLenBuffer() => ReadBuffer(ReadVarLenInt32());

    /// <summary>Like <see cref="ReadString()"/>, for text that is likely to come again.</summary>
    internal string? ReadKey()
    {
        int length = (int)ReadUint8();
        return length == 0 ? ReadString(length) : KeyCache.Get(Take(length));
    }

    private static IndexOutOfRangeException PastTheEnd() => new("The read passes the end of the data.");

    private static InvalidDataException VarLenTooLong(int bits) => new(bits == 32 ? "读取Uint32出错" : "读取Uint64出错");

    private ulong ReadVarLen(int bits)
    {
        ulong value = 0;
        for (int shift = 0; shift < bits; shift += 7)
        {
            uint group = ReadUint8();
            value |= (ulong)(group & 0x7F) << shift;
            if (group < 0x80)
                return value;
        }

        throw VarLenTooLong(bits);
    }

    private string? ReadString(int length)
    {
        if (length == 0)
            return ReadUint8() == BigEndianWriter.EmptyFlag ? "" : null;

        // Unlike a buffer, a string that fails still moves the cursor by its declared length.
        int start = Seek;
        Seek += length;
        return Encoding.UTF8.GetString(Slice(start, length));
    }

    private byte[]? ReadBuffer(int length)
    {
        if (length == 0)
            return ReadUint8() == BigEndianWriter.EmptyFlag ? [] : null;

        // Take checks the range first, so a forged length costs no memory.
        return Take(length).ToArray();
    }

    private ReadOnlySpan<byte> Take(int length)
    {
        ReadOnlySpan<byte> bytes = Slice(Seek, length);
        Seek += length;
        return bytes;
    }

    private ReadOnlySpan<byte> Slice(int start, int length) =>
        (ulong)(uint)start + (uint)length <= (uint)end ? new(content, start, length) : throw PastTheEnd();
}
