using System.Collections;
using System.Globalization;
using Orvo.Core;

namespace Orvo;

/// <summary>Makes what an FJSN document holds suit the type of the field, element or entry that receives it.</summary>
internal static class FjsnTarget
{
    /// <summary>The empty dictionary or object to read pairs into: a record wherever one may stand.</summary>
    public static object Create(Type target)
    {
        target = Nullable.GetUnderlyingType(target) ?? target;
        if (target.IsAssignableFrom(typeof(Dbase)))
            return new Dbase();

        // A number or a sequence would take the pairs for unknown fields, and lose them without a word.
        bool isScalar = Type.GetTypeCode(target) != TypeCode.Object || target == typeof(Float);
        bool isSequence = target.IsAssignableTo(typeof(IEnumerable)) && !target.IsAssignableTo(typeof(IDictionary));
        if (isScalar || isSequence || target.IsAbstract)
            throw CannotHold(target, "a dictionary or an object");

        return Activator.CreateInstance(target)!;
    }

    /// <summary>The element type, when the target is a <see cref="List{T}"/> or one of its generic interfaces.</summary>
    public static Type? ListElementOf(Type target) =>
        target.GenericTypeArguments is [Type element] && target.IsAssignableFrom(typeof(List<>).MakeGenericType(element))
            ? element
            : null;

    /// <summary>Converts between numbers and to enumerations; what would lose its fraction or overflow is refused.</summary>
    public static object? Fit(object? value, Type target)
    {
        if (target == typeof(object) || target.IsInstanceOfType(value))
            return value;

        Type? underlying = Nullable.GetUnderlyingType(target);
        if (value is null)
            return target.IsValueType && underlying is null ? throw CannotHold(target, "null") : null;

        target = underlying ?? target;
        return value switch
        {
            string name when target.IsEnum => Enum.Parse(target, name),
            sbyte or byte or short or ushort or int or uint or long or ulong or float => FitNumber(value, target),
            _ => throw CannotHold(target, $"a {value.GetType().Name}"),
        };
    }

    private static object FitNumber(object number, Type target)
    {
        if (target.IsEnum)
            return Enum.ToObject(target, FitNumber(number, target.GetEnumUnderlyingType()));
        if (target == typeof(Float))
            return number is float single ? Float.New(single) : Float.New(Convert.ToInt32(number, CultureInfo.InvariantCulture));

        bool isWhole = number is not float real || float.IsInteger(real);
        TypeCode kind = Type.GetTypeCode(target);
        return kind is TypeCode.Single or TypeCode.Double || (isWhole && kind is >= TypeCode.SByte and <= TypeCode.UInt64)
            ? Convert.ChangeType(number, target, CultureInfo.InvariantCulture)
            : throw CannotHold(target, $"a {number.GetType().Name}");
    }

    private static InvalidCastException CannotHold(Type target, string what) => new($"A {target.Name} cannot hold {what}.");
}
