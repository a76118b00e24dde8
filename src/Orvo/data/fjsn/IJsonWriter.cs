namespace Orvo;

/// <summary>Puts the codes and payloads of an FJSN document.</summary>
public interface IJsonWriter
{
    /// <summary>Writes the null code alone; the argument is ignored.</summary>
    void WriteNull(object? value);

    /// <summary>Writes the code and one byte.</summary>
    void WriteBoolean(bool value);

    /// <summary>Writes the code and four bytes.</summary>
    void WriteEnum(int value);

    /// <summary>Writes the code and one byte.</summary>
    void WriteSByte(sbyte value);

    /// <summary>Writes the code and two bytes.</summary>
    void WriteInt16(short value);

    /// <summary>Writes the code and four bytes.</summary>
    void WriteInt32(int value);

    /// <summary>Writes the code and eight bytes.</summary>
    void WriteInt64(long value);

    /// <summary>Writes the code and one byte.</summary>
    void WriteByte(byte value);

    /// <summary>Writes the code and two bytes.</summary>
    void WriteUInt16(ushort value);

    /// <summary>Writes the code and four bytes.</summary>
    void WriteUInt32(uint value);

    /// <summary>Writes the code and eight bytes.</summary>
    void WriteUInt64(ulong value);

    /// <summary>Writes the code and four bytes.</summary>
    void WriteSingle(float value);

    /// <summary>Narrows the value and writes it as a single.</summary>
    void WriteDouble(double value);

    /// <summary>Opens a dictionary; that many keys and values must follow.</summary>
    void WriteDictionary(int count);

    /// <summary>Writes one array element without a code; it must be of the kind named, or a <see cref="Float"/>.</summary>
    void WriteObject(JSONType type, object? value);

    /// <summary>Opens an array; that many elements must follow.</summary>
    void WriteArray(JSONType elemType, int count);

    /// <summary>Opens an object; that many field names and values must follow.</summary>
    void WriteUserObject(int count);

    /// <summary>Writes the code and the text inline.</summary>
    void WriteString(string value);

    /// <summary>Writes the code and the text's index in the pool, which holds at most 65535 strings.</summary>
    void WriteSharedString(string value);
}
