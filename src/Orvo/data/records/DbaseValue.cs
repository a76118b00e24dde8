using System.Collections;
using System.Collections.Frozen;
using System.Globalization;
using static Orvo.Core.JsonBinary;

namespace Orvo.Core;

/// <summary>Tells apart the kinds of value that a record can carry, by their <see cref="JsonBinary"/> type codes.</summary>
internal static class DbaseValue
{
    private static readonly FrozenDictionary<Type, byte> Code2Type = new Dictionary<Type, byte>
    {
        [typeof(string)] = TYPE_STRING,
        [typeof(bool)] = TYPE_BOOLEAN,
        [typeof(char)] = TYPE_CHAR,
        [typeof(sbyte)] = TYPE_SBYTE,
        [typeof(byte)] = TYPE_BYTE,
        [typeof(short)] = TYPE_INT16,
        [typeof(ushort)] = TYPE_UINT16,
        [typeof(int)] = TYPE_INT32,
        [typeof(uint)] = TYPE_UINT32,
        [typeof(long)] = TYPE_INT64,
        [typeof(ulong)] = TYPE_UINT64,
        [typeof(float)] = TYPE_FLOAT,
        [typeof(double)] = TYPE_DOUBLE,
        [typeof(decimal)] = TYPE_DECINAL,
        [typeof(Float)] = TYPE_FIXED_FLOAT,
    }.ToFrozenDictionary();

    /// <summary>The value's code; <see cref="TYPE_COMMON"/> when it cannot be encoded.</summary>
    public static byte CodeOf(object? value) => value switch
    {
        // The everyday kinds are tested directly, which is several times cheaper than the lookup by type.
        null => TYPE_NULL,
        int => TYPE_INT32,
        string => TYPE_STRING,
        bool => TYPE_BOOLEAN,
        long => TYPE_INT64,
        float => TYPE_FLOAT,
        double => TYPE_DOUBLE,
        Dbase => TYPE_DBASE,
        Array { Rank: 1 } => TYPE_ARRAY,
        _ => CodeOfType(value.GetType()),
    };

    /// <summary>The code that all values of the type share; <see cref="TYPE_COMMON"/> when there is none.</summary>
    public static byte CodeOfType(Type type)
    {
        if (Code2Type.TryGetValue(type, out byte code))
            return code;
        if (type.IsAssignableTo(typeof(Dbase)))
            return TYPE_DBASE;
        if (type.IsAssignableTo(typeof(IList)))
            return type.IsVariableBoundArray ? TYPE_COMMON : TYPE_ARRAY;
        if (IsDictionary<string>(type))
            return TYPE_DBASE1;

        return IsDictionary<int>(type) ? TYPE_INT_DICT : TYPE_COMMON;
    }

    /// <summary>Any dictionary as a plain one, in its own order; a plain one is not copied.</summary>
    public static Dictionary<TKey, object?> PairsOf<TKey>(object dictionary) where TKey : notnull
    {
        if (dictionary is Dictionary<TKey, object?> plain)
            return plain;

        var pairs = new Dictionary<TKey, object?>();
        foreach (DictionaryEntry entry in (IDictionary)dictionary)
            pairs.Add((TKey)entry.Key, entry.Value);
        return pairs;
    }

    /// <summary>The double that a decimal travels as. It goes through text because a cast can miss by one unit.</summary>
    public static double NearestDouble(decimal value) =>
        double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// The decimal that a double reads back as: the double's exact value rounded once, ties to even, to 15 significant
    /// digits, or to a decimal's 28 places when they hold fewer; trailing zeros dropped. A cast rounds twice and can miss
    /// the last digit. Overflows for a double that is not finite or that no decimal can hold.
    /// </summary>
    public static decimal RoundedDecimal(double value)
    {
        const int Digits = 15;
        const int MaxPlaces = 28;
        if (!double.IsFinite(value))
            throw new OverflowException("Only a finite double has a decimal value.");

        // The platform formats a double's exact value, so its digits are rounded only once.
        Span<char> text = stackalloc char[40];
        value.TryFormat(text, out int length, "E14", CultureInfo.InvariantCulture);
        text = text[..length];
        bool negative = text[0] == '-';
        int e = text.IndexOf('E');
        int power = int.Parse(text[(e + 1)..], CultureInfo.InvariantCulture) - (Digits - 1);
        long digits = DigitsOf(text[..e]);
        if (power < -MaxPlaces)
        {
            // Below 1E-14 the places run out first: these digits are the 28 places, and no more than 14 of them count.
            value.TryFormat(text = stackalloc char[40], out length, "F28", CultureInfo.InvariantCulture);
            digits = DigitsOf(text[(length - MaxPlaces)..length]);
            power = -MaxPlaces;
        }

        if (digits == 0)
            return 0m;
        for (; digits % 10 == 0; digits /= 10)
            power++;
        if (power < 0)
            return new decimal((int)digits, (int)(digits >> 32), 0, negative, (byte)-power);
        if (power > MaxPlaces)
            throw new OverflowException("The double is beyond the range of a decimal.");

        decimal result = negative ? -digits : digits;
        for (; power > 0; power--)
            result *= 10;
        return result;
    }

    private static long DigitsOf(ReadOnlySpan<char> text)
    {
        long digits = 0;
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c))
                digits = digits * 10 + (c - '0');
        }

        return digits;
    }

    /// <summary>A decoded value as the type that the caller asked for; null stays null.</summary>
    public static T? Cast<T>(object? value) => value is null ? default : (T)value;

    public static NotSupportedException CannotEncode(object value) => new($"无法序列化类型:{value.GetType()}");

    private static bool IsDictionary<TKey>(Type type) where TKey : notnull =>
        type.IsAssignableTo(typeof(Dictionary<TKey, object>))
        || (type.IsAssignableTo(typeof(IDictionary)) && type.GenericTypeArguments is [Type key, _] && key == typeof(TKey));
}
