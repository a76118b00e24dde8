/*
 * Appends type codes and payloads to a fixed buffer, and assembles the document around it at the
 * end. The public methods reach the buffer through the private Write overloads or directly through
 * Take, which advances the shared offset. Pooled text goes to a separate list, and the body holds
 * its 2-byte index. Because the pool precedes the body in the document but is complete only after
 * the last write, GetBytes must come after all the writes. Containers write only a header here, so
 * the caller must follow it with as many elements as it announced.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Orvo.Core;
using static Orvo.JSONType;

namespace Orvo;

/// <summary>Builds one little-endian FJSN document. Its body never grows past the capacity: a write that would, fails.</summary>
public sealed class BinaryJsonWriter(int capacity) : IJsonWriter
{
    /// <summary>
    /// The buffer starts with arbitrary memory, so whoever calls Take must fill the whole span;
    /// GetBytes copies nothing beyond offset.
    /// </summary>
    private readonly byte[] stream = GC.AllocateUninitializedArray<byte>(capacity);
    /// <summary>
    /// A string's position here is the index written in the body, so entries must not be reordered
    /// or removed.
    /// </summary>
    private readonly List<string?> stringPool = [];
    private readonly Dictionary<string, ushort> poolIndexes = [];
    private int offset;

    /// <inheritdoc/>
    public void WriteNull(object? value) => Write((byte)eJT_Null);

    /// <inheritdoc/>
    public void WriteBoolean(bool value) => Write(eJT_Boolean, Convert.ToByte(value));

    /// <inheritdoc/>
    public void WriteEnum(int value) => Write(eJT_Enum, value);

    /// <inheritdoc/>
    public void WriteSByte(sbyte value) => Write(eJT_SByte, value);

    /// <inheritdoc/>
    public void WriteInt16(short value) => Write(eJT_Int16, value);

    /// <inheritdoc/>
    public void WriteInt32(int value) => Write(eJT_Int32, value);

    /// <inheritdoc/>
    public void WriteInt64(long value) => Write(eJT_Int64, value);

    /// <inheritdoc/>
    public void WriteByte(byte value) => Write(eJT_Byte, value);

    /// <inheritdoc/>
    public void WriteUInt16(ushort value) => Write(eJT_UInt16, value);

    /// <inheritdoc/>
    public void WriteUInt32(uint value) => Write(eJT_UInt32, value);

    /// <inheritdoc/>
    public void WriteUInt64(ulong value) => Write(eJT_UInt64, value);

    /// <inheritdoc/>
    public void WriteSingle(float value) => Write(eJT_Single, BitConverter.SingleToInt32Bits(value));

    /// <inheritdoc/>
    public void WriteDouble(double value) => WriteSingle((float)value);

    /// <inheritdoc/>
    public void WriteDictionary(int count) => Write(eJT_Dictionary, count);

    /// <inheritdoc/>
    public void WriteObject(JSONType type, object? value)
    {
        // The order of the arms matters: a Float is written as a four-byte single before its type
        // is looked at, and strings come before the null check, so a null string goes to Pool and
        // makes GetBytes throw.
        switch (type, value)
        {
            case (_, Float number): Write(number.flt_value); break;
            case (eJT_Null or eJT_Enum or eJT_Dictionary or eJT_Array or eJT_UserObject or > eJT_SharedString, _):
                throw new ArgumentException($"[BinaryJsonWriter] Invalid type! type={type}");
            case (eJT_String or eJT_SharedString, _): Write(Pool((string?)value)); break;
            case (_, null): throw new InvalidCastException($"An element of type {type} cannot be null.");
            case (eJT_Boolean, _): Write(Convert.ToByte((bool)value)); break;
            case (eJT_SByte, _): Write((sbyte)value); break;
            case (eJT_Int16, _): Write((short)value); break;
            case (eJT_Int32, _): Write((int)value); break;
            case (eJT_Int64, _): Write((long)value); break;
            case (eJT_Byte, _): Write((byte)value); break;
            case (eJT_UInt16, _): Write((ushort)value); break;
            case (eJT_UInt32, _): Write((uint)value); break;
            case (eJT_UInt64, _): Write((ulong)value); break;
            case (eJT_Single, _): Write((float)value); break;
            // A boxed double must be unboxed as a double before it can be narrowed to the four
            // bytes that the format holds.
            case (eJT_Double, _): Write((float)(double)value); break;
        }
    }

    /// <inheritdoc/>
    public void WriteArray(JSONType elemType, int count)
    {
        Write(eJT_Array, (byte)elemType);
        Write(count);
    }

    /// <inheritdoc cref="WriteArray(JSONType, int)"/>
    public void WriteArray(int count, JSONType elemType) => WriteArray(elemType, count);

    /// <inheritdoc/>
    public void WriteUserObject(int count) => Write(eJT_UserObject, count);

    /// <inheritdoc/>
    public void WriteString(string value)
    {
        // The length counts UTF-8 bytes, not chars: "é" is one char but two bytes, and takes 1 + 4
        // + 2 = 7 bytes of the body.
        int length = Encoding.UTF8.GetByteCount(value);
        Write(eJT_String, length);
        Encoding.UTF8.GetBytes(value, Take(length));
    }

    /// <inheritdoc/>
    public void WriteSharedString(string value) => Write(eJT_SharedString, Pool(value));

    /// <summary>Puts the bytes into the body as they are.</summary>
    public void WriteBytes(byte[] bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>The finished document: magic, string pool and body. The writer is not reset.</summary>
    public byte[] GetBytes()
    {
        // This must add up to exactly what the loop below writes, since the array is allocated
        // once from it. A null in the pool throws here, before anything is allocated.
        int poolSize = stringPool.Sum(text => VarLen.SizeOf((uint)ByteCount(text)) + ByteCount(text));
        // The pool starts at 4 + 2 = 6, after the magic and the 2-byte string count.
        int position = FastJson.Magic.Length + sizeof(ushort);
        var document = new byte[position + poolSize + offset];
        FastJson.Magic.CopyTo(document);
        // The cast loses nothing, because Pool stops at 65535 strings.
        BinaryPrimitives.WriteUInt16LittleEndian(document.AsSpan(FastJson.Magic.Length), (ushort)stringPool.Count);
        foreach (string? text in stringPool)
        {
            position += VarLen.Write(document.AsSpan(position), (uint)ByteCount(text));
            position += Encoding.UTF8.GetBytes(text, document.AsSpan(position));
        }

        stream.AsSpan(0, offset).CopyTo(document.AsSpan(position));
        return document;
    }

    private static int ByteCount(string? text) =>
        Encoding.UTF8.GetByteCount(text ?? throw new InvalidOperationException("The string pool cannot hold null."));

    private ushort Pool(string? text)
    {
        // Known text is looked up before the limit is checked, so a full pool still serves the
        // strings it already has.
        if (text is not null && poolIndexes.TryGetValue(text, out ushort known))
            return known;

        if (stringPool.Count == ushort.MaxValue)
        {
            throw new InvalidOperationException(
                "[BinaryJsonWriter] Failed to write shared string, index must less than 0xffff(maxsimum short)");
        }

        ushort index = (ushort)stringPool.Count;
        stringPool.Add(text);
        // A dictionary cannot have a null key, so a null takes a place in the list alone.
        if (text is not null)
            poolIndexes.Add(text, index);
        return index;
    }

    /// <summary>
    /// The static type of the payload sets its width, so callers must pass exactly the type that
    /// the reader expects. WriteInt32(5) gives 05 05 00 00 00: the code, then the int with its low
    /// byte first.
    /// </summary>
    private void Write<T>(JSONType code, T payload) where T : IBinaryInteger<T>
    {
        Write((byte)code);
        Write(payload);
    }

    /// <summary>
    /// The span is exactly as long as the value, so the success flag and the written count tell
    /// nothing new.
    /// </summary>
    private void Write<T>(T value) where T : IBinaryInteger<T> => value.TryWriteLittleEndian(Take(value.GetByteCount()), out _);

    private void Write(float value) => Write(BitConverter.SingleToInt32Bits(value));

    private Span<byte> Take(int length)
    {
        // Subtracting keeps the test from overflowing, as offset + length could. With a capacity
        // of 10 and an offset of 8, a length of 2 passes, while 3 throws and leaves the offset as
        // it was.
        if (length > stream.Length - offset)
            throw new ArgumentOutOfRangeException(null, $"The document's body is over its capacity of {stream.Length} bytes.");

        offset += length;
        return stream.AsSpan(offset - length, length);
    }
}
