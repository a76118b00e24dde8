/*
 * Reads a JSON value as a given type, chosen by its type code first and then by exact type.
 * FieldReader tries Read before its other cases and takes null as the sign to go on to lists,
 * references and nested objects; a bad value of a plain type throws instead. The vector and key
 * readers are also called directly, by ObjectSettings and for the keys of a curve.
 */
using System.Globalization;

namespace Orvo.Engine;

/// <summary>Reads the values that every copy of a template can share: numbers, texts, names, colours and vectors.</summary>
internal static class PlainValues
{
    /// <summary>Null when <paramref name="type"/> is not a plain one.</summary>
    public static object? Read(ContentValue json, Type type)
    {
        // Enums must go first, because GetTypeCode gives the code of their underlying integer and
        // they would be read as numbers.
        if (type.IsEnum)
            return ReadName(json, type);

        // The range from SByte to Decimal holds the integers, Double and Decimal; Single lies in
        // it too but is taken by the line above. Char lies outside and gives null.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => json.Text,
            TypeCode.Boolean => json.Flag,
            TypeCode.Single => json.Number,
            >= TypeCode.SByte and <= TypeCode.Decimal => ReadNumber(json, type),
            _ when type == typeof(Vector2) => ReadVector2(json),
            _ when type == typeof(Vector3) => ReadVector3(json, 0),
            _ when type == typeof(Vector4) => json.IsList ? new Vector4(json.Numbers(4, 4)) : new Vector4(json.Number),
            _ when type == typeof(Rect) => ReadRect(json.Numbers(4, 4)),
            _ when type == typeof(Color) => ReadColor(json),
            _ when type == typeof(Color32) => (Color32)ReadColor(json),
            _ when type == typeof(CurveKey) => ReadKey(json),
            _ => null,
        };
    }

    /// <summary>[x, y], or one number for both.</summary>
    public static Vector2 ReadVector2(ContentValue json) => json.IsList ? new(json.Numbers(2, 2)) : new(json.Number);

    /// <summary>[x, y, z], or [x, y] with the given z.</summary>
    public static Vector3 ReadVector3(ContentValue json, float z)
    {
        // The caller chooses the missing z: 0 for a position, 1 for a scale.
        var numbers = json.Numbers(2, 3);
        return new(numbers[0], numbers[1], numbers.Length == 3 ? numbers[2] : z);
    }

    /// <summary>[time, value], with one slope for both sides or one for each.</summary>
    public static CurveKey ReadKey(ContentValue json)
    {
        var numbers = json.Numbers(2, 4);
        // With three numbers the last is also the third, so [0, 1, 2] has slope 2 on both sides;
        // [0, 1, 2, 3] has 2 and then 3.
        return numbers.Length == 2 ? new(numbers[0], numbers[1]) : new(numbers[0], numbers[1], numbers[2], numbers[^1]);
    }

    private static Rect ReadRect(float[] numbers) => new(numbers[0], numbers[1], numbers[2], numbers[3]);

    private static Color ReadColor(ContentValue json) =>
        json.IsText && json.Text is ['#', .. var digits] && Color.TryParseHex(digits, out var color)
            ? color
            : throw json.Expected("a colour as \"#RRGGBB\" or \"#RRGGBBAA\"");

    /// <summary>
    /// Enum.TryParse would also accept a number, even one that no member has, so the text must
    /// begin with a letter. It reads "A, B" as a combination as well, which is let through only for
    /// a Flags enum. Case is ignored.
    /// </summary>
    private static object ReadName(ContentValue json, Type type) =>
        json.IsText && json.Text is [var first, ..] && char.IsLetter(first) && Enum.TryParse(type, json.Text, true, out var value)
            && (!json.Text.Contains(',') || type.IsDefined(typeof(FlagsAttribute), false))
            ? value
            : throw json.Expected($"one of {string.Join(", ", Enum.GetNames(type))}");

    private static object ReadNumber(ContentValue json, Type type)
    {
        try
        {
            // The invariant culture keeps the decimal point the same on every machine. A value out
            // of range, such as 300 for a byte, overflows and is reported at its place in the
            // JSON.
            return Convert.ChangeType(json.Digits, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw json.Expected($"a number that fits {type.Name}");
        }
    }
}
