/*
 * Decodes a document by moving one offset forward through the caller's array. The constructor
 * consumes the magic and the string pool, so shared strings can be looked up by index as soon as
 * it returns. After that the caller must ask for types, counts and values in the order they lie in
 * the bytes, since nothing here steps back. Every read ends in one bounds-checked method, and
 * counts also pass through a budget shared by the whole document.
 */
using System.Buffers.Binary;
using System.Text;
using Orvo.Core;
using static Orvo.JSONType;

namespace Orvo;

/// <summary>Reads one little-endian FJSN document in place.</summary>
public sealed class BinaryJsonReader : IJsonReader
{
    private readonly byte[] buffer;
    private readonly string[] stringPool;
    private EntryBudget budget;
    /// <summary>
    /// Stays between 0 and the buffer's length: it moves only after a length has been checked.
    /// </summary>
    private int offset;

    /// <summary>Skips the magic without checking it, reads the string pool and stops before the root value.</summary>
    public BinaryJsonReader(byte[] buffer)
    {
        this.buffer = buffer ?? throw new ArgumentNullException(null, "[BinaryJsonReader] Construct a empty buffer");
        budget = new EntryBudget(buffer.Length);
        Take(FastJson.Magic.Length);
        // The count is read before the claim measures what is left, so its own two bytes are not
        // counted as remaining. Being 16 bits wide, it allows at most 65,535 strings.
        stringPool = new string[Claim(ReadUInt16())];
        for (int i = 0; i < stringPool.Length; i++)
            stringPool[i] = Encoding.UTF8.GetString(Take(ReadVarLenInt()));
    }

    /// <inheritdoc/>
    public JSONType ReadType() => (JSONType)ReadByte();

    /// <inheritdoc/>
    public long ReadInt64() => (long)ReadUInt64();

    /// <inheritdoc/>
    public int ReadInt32() => (int)ReadUInt32();

    /// <inheritdoc/>
    public short ReadInt16() => (short)ReadUInt16();

    /// <inheritdoc/>
    public sbyte ReadSByte() => (sbyte)ReadByte();

    /// <inheritdoc/>
    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    /// <inheritdoc/>
    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    /// <inheritdoc/>
    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    /// <inheritdoc/>
    public byte ReadByte() => Take(1)[0];

    /// <inheritdoc/>
    public bool ReadBoolean() => ReadByte() != 0;

    /// <inheritdoc/>
    public float ReadSingle() => BitConverter.UInt32BitsToSingle(ReadUInt32());

    /// <inheritdoc/>
    public double ReadDouble() => BitConverter.UInt64BitsToDouble(ReadUInt64());

    /// <inheritdoc/>
    public string ReadString() => Encoding.UTF8.GetString(Take(ReadInt32()));

    /// <inheritdoc/>
    public string ReadSharedString()
    {
        int index = ReadUInt16();
        return index < stringPool.Length
            ? stringPool[index]
            : throw new ArgumentOutOfRangeException(null, $"String {index} is not in the pool of {stringPool.Length}.");
    }

    /// <inheritdoc/>
    public object ReadObject(JSONType type) => type switch
    {
        eJT_Boolean => Boxes.Of(ReadBoolean()),
        eJT_SByte => ReadSByte(),
        eJT_Int16 => ReadInt16(),
        eJT_Int32 => Boxes.Of(ReadInt32()),
        eJT_Int64 => ReadInt64(),
        eJT_Byte => ReadByte(),
        eJT_UInt16 => ReadUInt16(),
        eJT_UInt32 => ReadUInt32(),
        eJT_UInt64 => ReadUInt64(),
        eJT_Single or eJT_Double => ReadSingle(),
        eJT_String => ReadSharedString(),
        _ => throw new InvalidDataException($"[BinaryJsonReader] Failed to ReadObject!  type={type}"),
    };

    /// <summary>Reads a base-128 integer of at most 5 bytes.</summary>
    public int ReadVarLenInt()
    {
        int value = 0;
        // Low groups come first: AC 02 gives 44 + (2 << 7) = 300. Shifts run 0, 7, 14, 21, 28, and
        // at 28 only the group's low four bits fit, so FF FF FF FF 0F gives -1. As a string
        // length, that is refused when the bytes are taken.
        for (int shift = 0; shift < 32; shift += 7)
        {
            byte group = ReadByte();
            value |= (group & 0x7F) << shift;
            if (group < 0x80)
                return value;
        }

        throw new InvalidDataException("[BinaryJsonReader] Failed to Read variable length int32");
    }

    /// <summary>Reads a container's count, and refuses one that the document is too short for.</summary>
    internal int ReadCount() => Claim(ReadInt32());

    private int Claim(int count) => budget.Claim(count, buffer.Length - offset);

    private ReadOnlySpan<byte> Take(int length)
    {
        // Compared with what remains, because offset + length could overflow for a huge length and
        // pass the test.
        if (length < 0 || length > buffer.Length - offset)
            throw new ArgumentOutOfRangeException(null, "The read passes the end of the document.");

        offset += length;
        // A view into the buffer, not a copy.
        return buffer.AsSpan(offset - length, length);
    }
}
