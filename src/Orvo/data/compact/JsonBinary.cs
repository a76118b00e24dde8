namespace Orvo.Core;

/// <summary>The compact binary form of one value, which carries RPC arguments. Any thread may use it.</summary>
public static class JsonBinary
{
    // The type codes, one byte each on the wire.
    public const byte TYPE_NULL = 0;
    public const byte TYPE_STRING = 1;
    public const byte TYPE_BOOLEAN = 2;
    public const byte TYPE_CHAR = 3;
    public const byte TYPE_SBYTE = 4;
    public const byte TYPE_BYTE = 5;
    public const byte TYPE_INT16 = 6;
    public const byte TYPE_UINT16 = 7;
    public const byte TYPE_INT32 = 8;
    public const byte TYPE_UINT32 = 9;
    public const byte TYPE_INT64 = 10;
    public const byte TYPE_UINT64 = 11;
    public const byte TYPE_FLOAT = 12;
    public const byte TYPE_DOUBLE = 13;
    public const byte TYPE_DBASE = 14;

    /// <summary>A string-keyed dictionary; it reads back as a record.</summary>
    public const byte TYPE_DBASE1 = 15;

    public const byte TYPE_INT_DICT = 16;

    /// <summary>An array or a list; both read back as an array.</summary>
    public const byte TYPE_ARRAY = 17;

    /// <summary>Only an element code: each element of the array carries its own code.</summary>
    public const byte TYPE_COMMON = 18;

    public const byte TYPE_FIXED_FLOAT = 19;

    /// <summary>A decimal; it travels as a double.</summary>
    public const byte TYPE_DECINAL = 20;

    /// <summary>A record, dictionary or array holds fewer entries than this.</summary>
    public const int MAX_COUNT = 1000;

    /// <summary>Encodes through <see cref="PacketWriter.CurWriter"/>; with sharing, each record key is written only once.</summary>
    [Bound]
    public static byte[] Serialize(object? v, bool sharestring)
    {
        PacketWriter writer = PacketWriter.CurWriter;
        Serialize(writer, v, sharestring);
        return writer.ToArray()!;
    }

    /// <summary>Encodes at the writer's position; a failure leaves partial bytes there.</summary>
    public static void Serialize(PacketWriter writer, object? v, bool sharestring) =>
        new JsonBinaryWriter(writer).Encode(v, sharestring);

    /// <summary>Decodes the value at the start of the array.</summary>
    [Bound]
    public static object? Deserialize(byte[] bs) => Deserialize(new PacketReader(bs));

    /// <summary>Decodes the value at the start of the range.</summary>
    public static object? Deserialize(byte[] bs, int offset, int count) => Deserialize(new PacketReader(bs, offset, count));

    /// <summary>Decodes one value and leaves the reader just after it, before the key table if there is one.</summary>
    public static object? Deserialize(PacketReader reader) => new JsonBinaryReader(reader).Decode();

    /// <summary>Decodes and casts; null stays null.</summary>
    [Bound]
    public static T? Deserialize<T>(byte[] bs) => DbaseValue.Cast<T>(Deserialize(bs));

    /// <summary>Decodes and casts; null stays null.</summary>
    public static T? Deserialize<T>(byte[] bs, int offset, int count) => DbaseValue.Cast<T>(Deserialize(bs, offset, count));

    /// <summary>Decodes and casts; null stays null.</summary>
    public static T? Deserialize<T>(PacketReader reader) => DbaseValue.Cast<T>(Deserialize(reader));
}
