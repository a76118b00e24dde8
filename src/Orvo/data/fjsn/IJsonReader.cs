namespace Orvo;

/// <summary>Takes the codes and payloads of an FJSN document.</summary>
public interface IJsonReader
{
    /// <summary>Reads one type code, without checking it.</summary>
    JSONType ReadType();

    /// <summary>Reads eight bytes.</summary>
    long ReadInt64();

    /// <summary>Reads four bytes.</summary>
    int ReadInt32();

    /// <summary>Reads two bytes.</summary>
    short ReadInt16();

    /// <summary>Reads one byte.</summary>
    sbyte ReadSByte();

    /// <summary>Reads eight bytes.</summary>
    ulong ReadUInt64();

    /// <summary>Reads four bytes.</summary>
    uint ReadUInt32();

    /// <summary>Reads two bytes.</summary>
    ushort ReadUInt16();

    /// <summary>Reads one byte.</summary>
    byte ReadByte();

    /// <summary>Reads one byte; anything but zero is true.</summary>
    bool ReadBoolean();

    /// <summary>Reads four bytes.</summary>
    float ReadSingle();

    /// <summary>Reads eight bytes; documents themselves hold only singles.</summary>
    double ReadDouble();

    /// <summary>Reads a 4-byte length and UTF-8 text.</summary>
    string ReadString();

    /// <summary>Reads a 2-byte index into the pool.</summary>
    string ReadSharedString();

    /// <summary>Reads one array element, which has no code of its own.</summary>
    object ReadObject(JSONType type);
}
