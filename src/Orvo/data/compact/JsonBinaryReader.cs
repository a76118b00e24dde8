using static Orvo.Core.JsonBinary;

namespace Orvo.Core;

/// <summary>Decodes one <see cref="JsonBinary"/> stream from the position of a packet reader.</summary>
public sealed class JsonBinaryReader(PacketReader reader)
{
    private const string DictionaryOverflow = "The length of dictionary is overflow";

    private string?[]? shareStringList;
    private EntryBudget budget;

    /// <summary>Reads the value and leaves the reader just after it, before the key table if there is one.</summary>
    public object? Decode()
    {
        budget = new EntryBudget(reader.Remaining);
        shareStringList = reader.ReadBool() ? ReadKeyTable() : null;
        return ReadTagged(0);
    }

    private static InvalidDataException UnknownCode(int code) => new(FormattableString.Invariant($"Failed to parse type:{code}"));

    private string?[] ReadKeyTable()
    {
        uint tableOffset = reader.ReadUint32();
        if (tableOffset > reader.Remaining)
            throw new InvalidDataException("The key table lies outside the data.");

        int valueStart = reader.Seek;
        reader.Seek += (int)tableOffset;
        string?[] keys = ReadEach(budget.Claim(reader.ReadVarLenInt32(), reader.Remaining), static from => from.ReadKey());
        reader.Seek = valueStart;
        return keys;
    }

    private object? ReadTagged(int depth) => reader.ReadInt8() switch
    {
        TYPE_NULL => null,
        TYPE_STRING => reader.ReadVarLenString(),
        TYPE_BOOLEAN => Boxes.Of(reader.ReadBool()),
        TYPE_CHAR => (char)reader.ReadUint16(),
        TYPE_SBYTE => (sbyte)reader.ReadInt8(),
        TYPE_BYTE => (byte)reader.ReadUint8(),
        TYPE_INT16 => (short)reader.ReadVarLenInt32(),
        TYPE_UINT16 => (ushort)reader.ReadVarLenUint32(),
        TYPE_INT32 => Boxes.Of(reader.ReadVarLenInt32()),
        TYPE_UINT32 => reader.ReadVarLenUint32(),
        TYPE_INT64 => reader.ReadVarLenInt64(),
        TYPE_UINT64 => reader.ReadVarLenUint64(),
        TYPE_FLOAT => reader.ReadFloat(),
        TYPE_DOUBLE => reader.ReadDouble(),
        TYPE_DBASE or TYPE_DBASE1 => ReadRecord(depth),
        TYPE_INT_DICT => ReadIntDictionary(depth),
        TYPE_ARRAY => ReadArray(depth),
        TYPE_FIXED_FLOAT => (object)reader.ReadFixedFloat(),
        TYPE_DECINAL => reader.ReadDecimal(),
        int code => throw UnknownCode(code),
    };

    private Dbase? ReadRecord(int depth)
    {
        if (ReadCount(DictionaryOverflow) is not int count)
            return null;

        depth = Nesting.Enter(depth);
        var record = new Dbase(count);
        for (int i = 0; i < count; i++)
        {
            string? key = shareStringList is null ? reader.ReadKey() : shareStringList[reader.ReadVarLenInt32()];
            record.Set(key!, ReadTagged(depth)); // The record refuses a null key.
        }

        return record;
    }

    private Dictionary<int, object?>? ReadIntDictionary(int depth)
    {
        if (ReadCount(DictionaryOverflow) is not int count)
            return null;

        depth = Nesting.Enter(depth);
        var dictionary = new Dictionary<int, object?>(count);
        for (int i = 0; i < count; i++)
            dictionary.Add(reader.ReadVarLenInt32(), ReadTagged(depth));
        return dictionary;
    }

    private Array? ReadArray(int depth)
    {
        if (ReadCount("The length of array is overflow") is not int count)
            return null;

        depth = Nesting.Enter(depth);
        if (count == 0)
            return Array.Empty<object>();

        return reader.ReadInt8() switch
        {
            TYPE_STRING => ReadEach(count, static from => from.ReadString2()),
            TYPE_BOOLEAN => ReadEach(count, static from => from.ReadBool()),
            TYPE_CHAR => ReadEach(count, static from => (char)from.ReadUint16()),
            TYPE_SBYTE => ReadEach(count, static from => (sbyte)from.ReadInt8()),
            TYPE_BYTE => ReadEach(count, static from => (byte)from.ReadUint8()),
            TYPE_INT16 => ReadEach(count, static from => (short)from.ReadInt16()),
            TYPE_UINT16 => ReadEach(count, static from => (ushort)from.ReadUint16()),
            TYPE_INT32 => ReadEach(count, static from => from.ReadInt32()),
            TYPE_UINT32 => ReadEach(count, static from => from.ReadUint32()),
            TYPE_INT64 => ReadEach(count, static from => from.ReadInt64()),
            TYPE_UINT64 => ReadEach(count, static from => from.ReadUint64()),
            TYPE_FLOAT => ReadEach(count, static from => from.ReadFloat()),
            TYPE_DOUBLE => ReadEach(count, static from => from.ReadDouble()),
            TYPE_DBASE or TYPE_DBASE1 => ReadNested(count, depth, static (self, depth) => self.ReadRecord(depth)),
            TYPE_INT_DICT => ReadNested(count, depth, static (self, depth) => self.ReadIntDictionary(depth)),
            TYPE_ARRAY => ReadNested<object?>(count, depth, static (self, depth) => self.ReadArray(depth)),
            TYPE_COMMON => ReadNested(count, depth, static (self, depth) => self.ReadTagged(depth)),
            TYPE_FIXED_FLOAT => ReadEach(count, static from => from.ReadFixedFloat()),
            TYPE_DECINAL => ReadEach(count, static from => from.ReadDecimal()),
            int code => throw UnknownCode(code),
        };
    }

    private T[] ReadEach<T>(int count, Func<PacketReader, T> read)
    {
        var items = new T[count];
        for (int i = 0; i < items.Length; i++)
            items[i] = read(reader);
        return items;
    }

    private T[] ReadNested<T>(int count, int depth, Func<JsonBinaryReader, int, T> read)
    {
        var items = new T[count];
        for (int i = 0; i < items.Length; i++)
            items[i] = read(this, depth);
        return items;
    }

    /// <summary>Reads a container's count; null when the container itself is null.</summary>
    private int? ReadCount(string overflowMessage) => reader.ReadVarLenUint32() switch
    {
        0 => reader.ReadUint8() == BigEndianWriter.NullFlag ? null : 0,
        >= MAX_COUNT => throw new InvalidDataException(overflowMessage),
        uint count => budget.Claim((int)count, reader.Remaining),
    };
}
