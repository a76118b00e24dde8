using System.Globalization;

namespace Orvo.Core;

/// <summary>The exact text of one floating-point width: few significant digits where they read back, else enough.</summary>
/// <param name="shortFormat">The format that is tried first.</param>
/// <param name="exactFormat">The format that always reads back.</param>
/// <param name="distinctBelow">No two decimals whose digits make a number below this share a value of this width.</param>
/// <param name="isSingle">Whether the reader narrows the double that it parses.</param>
internal sealed class RealText(string shortFormat, string exactFormat, double distinctBelow, bool isSingle)
{
    /// <summary>Enough for a sign, 17 digits, a point and an exponent.</summary>
    public const int MaxLength = 32;

    public static readonly RealText Single = new("G7", "G9", 1e6, isSingle: true);
    public static readonly RealText Double = new("G15", "G17", 1e15, isSingle: false);

    /// <summary>With more places than these, a small number would need an exponent.</summary>
    private static ReadOnlySpan<double> Scales => [1, 10, 100, 1000, 10000];

    /// <summary>Formats a finite value somewhere within the buffer.</summary>
    public ReadOnlySpan<char> Format(double value, Span<char> buffer)
    {
        // Game data is mostly short decimals such as 12.5, which arithmetic finds far sooner than formatting and parsing.
        double magnitude = Math.Abs(value);
        for (int places = 0; places < Scales.Length; places++)
        {
            double digits = Math.Round(magnitude * Scales[places]);
            if (digits < distinctBelow && Narrow(digits / Scales[places]) == magnitude)
                return FormatDecimal((ulong)digits, places, double.IsNegative(value), buffer);
        }

        value.TryFormat(buffer, out int length, shortFormat, CultureInfo.InvariantCulture);
        if (Narrow(double.Parse(buffer[..length], NumberStyles.Float, CultureInfo.InvariantCulture)) != value)
            value.TryFormat(buffer, out length, exactFormat, CultureInfo.InvariantCulture);
        return buffer[..length];
    }

    private static ReadOnlySpan<char> FormatDecimal(ulong digits, int places, bool negative, Span<char> buffer)
    {
        int start = buffer.Length;
        for (int written = 0; digits > 0 || written <= places; written++, digits /= 10)
        {
            if (written == places && places > 0)
                buffer[--start] = '.';
            buffer[--start] = (char)('0' + digits % 10);
        }

        if (negative)
            buffer[--start] = '-';
        return buffer[start..];
    }

    private double Narrow(double value) => isSingle ? (float)value : value;
}
