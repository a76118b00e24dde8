using System.Globalization;

namespace Orvo.Core;

/// <summary>A format provider under which "{0:PrettyFormater}" writes its argument with <see cref="PrettyPrint"/>.</summary>
public class PrettyFormater : IFormatProvider, ICustomFormatter
{
    public static PrettyFormater Instance { get; } = new();

    /// <summary>Itself as the formatter; the invariant culture's rules for numbers and dates, so that output is the same everywhere.</summary>
    public object? GetFormat(Type? format) =>
        format == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(format);

    /// <summary>Pretty-prints for the format "PrettyFormater"; any other format has its ordinary meaning.</summary>
    public string Format(string? format, object? arg, IFormatProvider? provider)
    {
        if (format != nameof(PrettyFormater))
            return arg is IFormattable formattable ? formattable.ToString(format, provider) : arg?.ToString() ?? "";

        var output = new StringWriter();
        PrettyPrint.Print(output, arg);
        return output.ToString();
    }
}
