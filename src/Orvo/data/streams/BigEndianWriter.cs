using System.Buffers.Binary;
using System.Text;

namespace Orvo.Core;

/// <summary>Writes the network's byte forms: big-endian numbers, base-128 integers and length-prefixed text and bytes.</summary>
/// <remarks>A length of zero is followed by one flag byte, which tells an empty value from null.</remarks>
public abstract class BigEndianWriter
{
    internal const byte NullFlag = 0;
    internal const byte EmptyFlag = 1;

    /// <summary>Up to this length a 1-byte length and a base-128 length are the same byte.</summary>
    private const int MaxShortText = 127;

    private protected BigEndianWriter()
    {
    }

    private enum Prefix
    {
        OneByte,
        TwoBytes,
        FourBytes,
        VarLen,
    }

    /// <summary>Writes one byte; refuses values outside -128 to 127.</summary>
    public void WriteInt8(int x) => WriteByte(x == (sbyte)x ? (byte)x : throw OutOfRange("Int8", sbyte.MinValue, sbyte.MaxValue));

    /// <summary>Writes one byte; refuses values over 255.</summary>
    public void WriteUint8(uint x) => WriteByte(x == (byte)x ? (byte)x : throw OutOfRange("Uint8", 0, byte.MaxValue));

    /// <summary>Writes one byte, 1 or 0.</summary>
    public void WriteBool(bool x) => WriteByte(x ? (byte)1 : (byte)0);

    /// <summary>Writes two bytes; refuses values outside -32768 to 32767.</summary>
    public void WriteInt16(int x) =>
        WriteUint16(x == (short)x ? (ushort)x : throw OutOfRange("int16", short.MinValue, short.MaxValue));

    /// <summary>Writes two bytes; refuses values over 65535.</summary>
    public void WriteUint16(uint x)
    {
        if (x > ushort.MaxValue)
            throw OutOfRange("Uint16", 0, ushort.MaxValue);

        BinaryPrimitives.WriteUInt16BigEndian(Reserve(2), (ushort)x);
        Commit(2);
    }

    /// <summary>Writes four bytes.</summary>
    public void WriteInt32(int x) => WriteUint32((uint)x);

    /// <summary>Writes four bytes.</summary>
    public void WriteUint32(uint x)
    {
        BinaryPrimitives.WriteUInt32BigEndian(Reserve(4), x);
        Commit(4);
    }

    /// <summary>Writes eight bytes.</summary>
    public void WriteInt64(long x) => WriteUint64((ulong)x);

    /// <summary>Writes eight bytes.</summary>
    public void WriteUint64(ulong x)
    {
        BinaryPrimitives.WriteUInt64BigEndian(Reserve(8), x);
        Commit(8);
    }

    /// <summary>Writes an IEEE 754 single.</summary>
    public void WriteFloat(float x) => WriteUint32(BitConverter.SingleToUInt32Bits(x));

    /// <summary>Writes an IEEE 754 double.</summary>
    public void WriteDouble(double x) => WriteUint64(BitConverter.DoubleToUInt64Bits(x));

    /// <summary>Writes the nearest double.</summary>
    public void WriteDecimal(decimal x) => WriteDouble(DbaseValue.NearestDouble(x));

    /// <summary>Writes the eight bytes of the raw value.</summary>
    public void WriteFixedFloat(Float x) => WriteInt64(x.internal_value);

    /// <summary>Writes the two's-complement pattern in base 128, so any negative takes 5 bytes.</summary>
    public void WriteVarLenInt32(int x) => WriteVarLenUint32((uint)x);

    /// <summary>Writes 1 to 5 bytes of 7 bits each, lowest first.</summary>
    public void WriteVarLenUint32(uint x) => Commit(VarLen.Write(Reserve(VarLen.MaxBytes32), x));

    /// <summary>Writes the two's-complement pattern in base 128, so any negative takes 10 bytes.</summary>
    public void WriteVarLenInt64(long x) => WriteVarLenUint64((ulong)x);

    /// <summary>Writes 1 to 10 bytes of 7 bits each, lowest first.</summary>
    public void WriteVarLenUint64(ulong x) => Commit(VarLen.Write(Reserve(VarLen.MaxBytes64), x));

    /// <summary>Writes a 1-byte length and at most 255 bytes of UTF-8.</summary>
    public void WriteString(string? x)
    {
        if (!TryWriteShortAscii(x))
            WriteString(x, Prefix.OneByte);
    }

    /// <summary>Writes a 2-byte length and at most 65535 bytes of UTF-8.</summary>
    public void WriteString2(string? x) => WriteString(x, Prefix.TwoBytes);

    /// <summary>Writes a 4-byte length and UTF-8.</summary>
    public void WriteString4(string? x) => WriteString(x, Prefix.FourBytes);

    /// <summary>Writes a base-128 length and UTF-8.</summary>
    public void WriteVarLenString(string? x)
    {
        if (!TryWriteShortAscii(x))
            WriteString(x, Prefix.VarLen);
    }

    /// <summary>Writes a 1-byte length and at most 255 bytes.</summary>
    public void WriteBuffer(byte[]? bs) => WriteBuffer(bs, bs is null, Prefix.OneByte);

    /// <summary>Writes a 2-byte length and at most 65535 bytes.</summary>
    public void WriteBuffer2(byte[]? bs) => WriteBuffer(bs, bs is null, Prefix.TwoBytes);

    /// <summary>Writes a 2-byte length and a range of at most 65535 bytes.</summary>
    public void WriteBuffer2(byte[]? bs, int offset, int count) =>
        WriteBuffer(bs is null ? default : bs.AsSpan(offset, count), bs is null, Prefix.TwoBytes);

    /// <summary>Writes a 4-byte length and the bytes.</summary>
    public void WriteBuffer4(byte[]? bs) => WriteBuffer(bs, bs is null, Prefix.FourBytes);

    /// <summary>Writes a base-128 length and the bytes.</summary>
    public void WriteVarLenBuffer(byte[]? bs) => WriteBuffer(bs, bs is null, Prefix.VarLen);

    /// <summary>Room for the next bytes; they count as written only after <see cref="Commit"/>.</summary>
    private protected abstract Span<byte> Reserve(int count);

    private protected abstract void Commit(int count);

    private static ArgumentOutOfRangeException OutOfRange(string form, int min, int max) =>
        new(null, FormattableString.Invariant($"{form}的有限范围为[{min:d},{max:d}]。"));

    private void WriteByte(byte x)
    {
        Reserve(1)[0] = x;
        Commit(1);
    }

    /// <summary>Most text is short ASCII, whose length is known without a counting pass.</summary>
    private bool TryWriteShortAscii(string? text)
    {
        if (text is not { Length: > 0 and <= MaxShortText })
            return false;

        // Text that turns out not to be ASCII is longer still, so the caller overwrites all that was tried here,
        // unless it refuses the text.
        Span<byte> room = Reserve(1 + text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsAscii(text[i]))
                return false;
            room[1 + i] = (byte)text[i];
        }

        room[0] = (byte)text.Length;
        Commit(room.Length);
        return true;
    }

    private void WriteString(string? text, Prefix prefix)
    {
        int length = text is null ? 0 : Encoding.UTF8.GetByteCount(text);
        WriteLength(length, text is null, prefix);
        Commit(Encoding.UTF8.GetBytes(text, Reserve(length)));
    }

    private void WriteBuffer(ReadOnlySpan<byte> bytes, bool isNull, Prefix prefix)
    {
        WriteLength(bytes.Length, isNull, prefix);
        bytes.CopyTo(Reserve(bytes.Length));
        Commit(bytes.Length);
    }

    private void WriteLength(int length, bool isNull, Prefix prefix)
    {
        switch (prefix)
        {
            case Prefix.OneByte when length > byte.MaxValue:
                throw new ArgumentException("发送字符串失败（字符串长度超过255个字节）。");
            case Prefix.OneByte:
                WriteByte((byte)length);
                break;
            case Prefix.TwoBytes when length > ushort.MaxValue:
                throw new ArgumentException($"{length} bytes do not fit a 2-byte length (at most {ushort.MaxValue}).");
            case Prefix.TwoBytes:
                WriteUint16((uint)length);
                break;
            case Prefix.FourBytes:
                WriteInt32(length);
                break;
            case Prefix.VarLen:
                WriteVarLenInt32(length);
                break;
        }

        if (length == 0)
            WriteByte(isNull ? NullFlag : EmptyFlag);
    }
}
