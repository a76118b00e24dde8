namespace Orvo.Core;

/// <summary>A format provider under which "{0:PrettyFormater}" writes its argument with <see cref="PrettyPrint"/>.</summary>
public class PrettyFormater : IFormatProvider, ICustomFormatter
{
    public static PrettyFormater Instance { get; } = new();

    public object? GetFormat(Type? format) => format == typeof(ICustomFormatter) ? this : null;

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
