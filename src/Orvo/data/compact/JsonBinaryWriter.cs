using System.Collections;
using static Orvo.Core.JsonBinary;

namespace Orvo.Core;

/// <summary>Encodes one <see cref="JsonBinary"/> stream at the position of a packet writer.</summary>
public sealed class JsonBinaryWriter(PacketWriter writer)
{
    // A table that grew past this many keys is not kept for the thread's later streams.
    private const int MaxKeptKeys = 4 * MAX_COUNT;

    // Each thread keeps one table, as it keeps one packet writer; a stream that begins while another is using it gets its own.
    [ThreadStatic]
    private static SharedKeyTable? spareKeys;

    private SharedKeyTable? sharedKeys;

    /// <summary>Writes the share flag, the value and, with sharing, the table of its record keys.</summary>
    public void Encode(object? value, bool stringshared)
    {
        writer.WriteBool(stringshared);
        if (!stringshared)
        {
            sharedKeys = null;
            WriteTagged(value, 0);
            return;
        }

        sharedKeys = spareKeys ?? new SharedKeyTable();
        spareKeys = null;
        try
        {
            // The table's offset is the length of the value, which is known only afterwards.
            writer.WriteInt32(0);
            int valueStart = writer.Seek;
            WriteTagged(value, 0);
            int valueEnd = writer.Seek;
            writer.Seek = valueStart - sizeof(int);
            writer.WriteInt32(valueEnd - valueStart);
            writer.Seek = valueEnd;
            sharedKeys.WriteTo(writer);
        }
        finally
        {
            if (sharedKeys.Count <= MaxKeptKeys)
            {
                sharedKeys.Clear();
                spareKeys = sharedKeys;
            }

            sharedKeys = null;
        }
    }

    private void WriteTagged(object? value, int depth)
    {
        byte code = DbaseValue.CodeOf(value);
        writer.WriteUint8(code);
        if (value is null)
            return;

        switch (code)
        {
            case TYPE_STRING: writer.WriteVarLenString((string)value); break;
            case TYPE_BOOLEAN: writer.WriteBool((bool)value); break;
            case TYPE_CHAR: writer.WriteUint16((char)value); break;
            case TYPE_SBYTE: writer.WriteInt8((sbyte)value); break;
            case TYPE_BYTE: writer.WriteUint8((byte)value); break;
            case TYPE_INT16: writer.WriteVarLenInt32((short)value); break;
            case TYPE_UINT16: writer.WriteVarLenUint32((ushort)value); break;
            case TYPE_INT32: writer.WriteVarLenInt32((int)value); break;
            case TYPE_UINT32: writer.WriteVarLenUint32((uint)value); break;
            case TYPE_INT64: writer.WriteVarLenInt64((long)value); break;
            case TYPE_UINT64: writer.WriteVarLenUint64((ulong)value); break;
            case TYPE_FLOAT: writer.WriteFloat((float)value); break;
            case TYPE_DOUBLE: writer.WriteDouble((double)value); break;
            case TYPE_FIXED_FLOAT: writer.WriteFixedFloat((Float)value); break;
            case TYPE_DECINAL: writer.WriteDecimal((decimal)value); break;
            default: WriteContainer(code, value, depth); break;
        }
    }

    private void WriteContainer(byte code, object value, int depth)
    {
        depth = Nesting.Enter(depth);
        switch (code)
        {
            case TYPE_DBASE: WriteRecord((Dbase)value, depth); break;
            case TYPE_DBASE1: WriteRecord(DbaseValue.PairsOf<string>(value), depth); break;
            case TYPE_INT_DICT: WriteIntDictionary(DbaseValue.PairsOf<int>(value), depth); break;
            case TYPE_ARRAY: WriteArray((IList)value, depth); break;
            default: throw DbaseValue.CannotEncode(value);
        }
    }

    private void WriteRecord(Dictionary<string, object?> pairs, int depth)
    {
        WriteCount(pairs.Count, "The length of dbase is overflow");
        foreach (var (key, value) in pairs)
        {
            if (sharedKeys is null)
                writer.WriteString(key);
            else
                writer.WriteVarLenInt32(sharedKeys.IndexOf(key));
            WriteTagged(value, depth);
        }
    }

    private void WriteIntDictionary(Dictionary<int, object?> pairs, int depth)
    {
        WriteCount(pairs.Count, "The length of dictionary is overflow");
        foreach (var (key, value) in pairs)
        {
            writer.WriteVarLenInt32(key);
            WriteTagged(value, depth);
        }
    }

    private void WriteArray(IList items, int depth)
    {
        WriteCount(items.Count, "The length of list is overflow");
        if (items.Count == 0)
            return;

        // A list has no element type of its own, so its first element speaks for all.
        Type? elementType = items is Array ? items.GetType().GetElementType() : items[0]?.GetType();
        byte code = elementType is null ? TYPE_COMMON : DbaseValue.CodeOfType(elementType);
        writer.WriteUint8(code);
        switch (code)
        {
            case TYPE_STRING: WriteEach<string?>(items, static (to, x) => to.WriteString2(x)); break;
            case TYPE_BOOLEAN: WriteEach<bool>(items, static (to, x) => to.WriteBool(x)); break;
            case TYPE_CHAR: WriteEach<char>(items, static (to, x) => to.WriteUint16(x)); break;
            case TYPE_SBYTE: WriteEach<sbyte>(items, static (to, x) => to.WriteInt8(x)); break;
            case TYPE_BYTE: WriteEach<byte>(items, static (to, x) => to.WriteUint8(x)); break;
            case TYPE_INT16: WriteEach<short>(items, static (to, x) => to.WriteInt16(x)); break;
            case TYPE_UINT16: WriteEach<ushort>(items, static (to, x) => to.WriteUint16(x)); break;
            case TYPE_INT32: WriteEach<int>(items, static (to, x) => to.WriteInt32(x)); break;
            case TYPE_UINT32: WriteEach<uint>(items, static (to, x) => to.WriteUint32(x)); break;
            case TYPE_INT64: WriteEach<long>(items, static (to, x) => to.WriteInt64(x)); break;
            case TYPE_UINT64: WriteEach<ulong>(items, static (to, x) => to.WriteUint64(x)); break;
            case TYPE_FLOAT: WriteEach<float>(items, static (to, x) => to.WriteFloat(x)); break;
            case TYPE_DOUBLE: WriteEach<double>(items, static (to, x) => to.WriteDouble(x)); break;
            case TYPE_FIXED_FLOAT: WriteEach<Float>(items, static (to, x) => to.WriteFixedFloat(x)); break;
            case TYPE_DECINAL: WriteEach<decimal>(items, static (to, x) => to.WriteDecimal(x)); break;
            default: WriteObjects(items, code, depth); break;
        }
    }

    private void WriteEach<T>(IList items, Action<PacketWriter, T> write)
    {
        IList<T>? unboxed = items as IList<T>;
        for (int i = 0, count = items.Count; i < count; i++)
            write(writer, unboxed is null ? (T)items[i]! : unboxed[i]);
    }

    private void WriteObjects(IList items, byte code, int depth)
    {
        for (int i = 0, count = items.Count; i < count; i++)
        {
            object? item = items[i];
            if (code == TYPE_COMMON)
                WriteTagged(item, depth);
            else if (item is null)
                WriteNoEntries(BigEndianWriter.NullFlag);
            else if (DbaseValue.CodeOf(item) == code)
                WriteContainer(code, item, depth);
            else
                throw new InvalidCastException($"Element {i} is a {item.GetType()}, unlike the first element of its list.");
        }
    }

    private void WriteCount(int count, string overflowMessage)
    {
        if (count >= MAX_COUNT)
            throw new InvalidDataException(overflowMessage);

        if (count == 0)
            WriteNoEntries(BigEndianWriter.EmptyFlag);
        else
            writer.WriteVarLenInt32(count);
    }

    private void WriteNoEntries(byte flag)
    {
        writer.WriteVarLenInt32(0);
        writer.WriteUint8(flag);
    }
}
