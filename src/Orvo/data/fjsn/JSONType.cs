namespace Orvo;

/// <summary>The one-byte type codes of an FJSN document.</summary>
public enum JSONType : byte
{
    eJT_Null = 0,
    eJT_Enum = 1,
    eJT_Boolean = 2,
    eJT_SByte = 3,
    eJT_Int16 = 4,
    eJT_Int32 = 5,
    eJT_Int64 = 6,
    eJT_Byte = 7,
    eJT_UInt16 = 8,
    eJT_UInt32 = 9,
    eJT_UInt64 = 10,
    eJT_Single = 11,

    /// <summary>Holds a single too: it only tells that an array is to be widened to doubles again.</summary>
    eJT_Double = 12,

    eJT_Dictionary = 13,
    eJT_Array = 14,

    /// <summary>An object by its fields; as an element code, it says that each element carries its own code.</summary>
    eJT_UserObject = 15,

    /// <summary>An inline string; as an element code, a pooled one.</summary>
    eJT_String = 16,

    eJT_SharedString = 17,
}
