/*
 * Maps element codes to CLR types for the decoder and back for the encoder, with object and
 * eJT_UserObject as the fallbacks for what is not listed.
 */
using System.Collections.Frozen;
using static Orvo.JSONType;

namespace Orvo;

/// <summary>The element types whose arrays are packed without a code for each element.</summary>
internal static class FjsnElements
{
    private static readonly FrozenDictionary<JSONType, Type> Types = new Dictionary<JSONType, Type>
    {
        [eJT_Boolean] = typeof(bool),
        [eJT_SByte] = typeof(sbyte),
        [eJT_Int16] = typeof(short),
        [eJT_Int32] = typeof(int),
        [eJT_Int64] = typeof(long),
        [eJT_Byte] = typeof(byte),
        [eJT_UInt16] = typeof(ushort),
        [eJT_UInt32] = typeof(uint),
        [eJT_UInt64] = typeof(ulong),
        [eJT_Single] = typeof(float),
        [eJT_Double] = typeof(double),
        [eJT_String] = typeof(string),
    }.ToFrozenDictionary();

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below Types. Each type may
    /// be listed once, as a duplicate key would throw.
    /// </summary>
    private static readonly FrozenDictionary<Type, JSONType> Codes = Types.ToFrozenDictionary(x => x.Value, x => x.Key);

    public static Type TypeOf(JSONType code) => Types.GetValueOrDefault(code, typeof(object));

    /// <summary>
    /// An enum is packed as its underlying type, so DayOfWeek[] gets eJT_Int32; int? is not listed
    /// and gets eJT_UserObject.
    /// </summary>
    public static JSONType GetJsonType(Type element) =>
        element == typeof(Float)
            ? eJT_Single
            : Codes.GetValueOrDefault(element.IsEnum ? element.GetEnumUnderlyingType() : element, eJT_UserObject);
}
