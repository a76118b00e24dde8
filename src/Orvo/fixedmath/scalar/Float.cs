using System.Globalization;

/// <summary>
/// A fixed-point number: a signed 64-bit raw value with 20 fraction bits. Every operation gives the same bits on every
/// device and on the server, so no rounding, series or constant here may ever change. Overflow wraps.
/// </summary>
public partial struct Float : IEquatable<Float>
{
    private const int __fixed_low_precise = 20;
    private const long __fixed_unit_number = 1L << __fixed_low_precise;
    private const long __fixed_low_mask = __fixed_unit_number - 1;
    private const long __fixed_high_mask = ~__fixed_low_mask;

    private const int MaxLiteralDigits = 9;

    private long __value;

    private Float(long raw) => __value = raw;

    /// <summary>The length of the form that <see cref="Serialize"/> writes.</summary>
    public static int sizeInBytes => sizeof(long);

    /// <summary>The raw value: the number times 2^20.</summary>
    public long internal_value
    {
        readonly get => __value;
        set => __value = value;
    }

    /// <summary>The number truncated toward zero.</summary>
    public int int_value
    {
        readonly get => (int)(__value / __fixed_unit_number);
        set => this = New(value);
    }

    /// <summary>The number in single precision; setting truncates toward zero.</summary>
    public float flt_value
    {
        readonly get => (float)__value / __fixed_unit_number;
        set => this = New(value);
    }

    /// <summary>The number in double precision; setting truncates toward zero.</summary>
    public double db_value
    {
        readonly get => (double)__value / __fixed_unit_number;
        set => this = New(value);
    }

    /// <summary>A whole number.</summary>
    [Bound]
    public static Float New(int high) => new((long)high << __fixed_low_precise);

    /// <summary>The number with this <b>raw</b> value: unlike an int, a long is not scaled.</summary>
    public static Float New(long value) => new(value);

    /// <summary>Truncates toward zero. A value out of range gives the nearest end of it, and NaN gives 0.</summary>
    public static Float New(float value) => new((long)(value * __fixed_unit_number));

    /// <inheritdoc cref="New(float)"/>
    public static Float New(double value) => new((long)(value * __fixed_unit_number));

    /// <summary>The decimal literal high + 0.low, rounded to the raw value strictly below it: New(0, 5) is 0.4999990.</summary>
    /// <param name="high">The whole part. The fraction is added to it, so New(-1, 5) is about -0.5.</param>
    /// <param name="low">The fraction's digits, at most nine.</param>
    /// <param name="__decimal_unit_pos">How many digits the fraction has, when it begins with zeros.</param>
    public static Float New(int high, int low, int __decimal_unit_pos = 0)
    {
        var result = New(high);
        if (low == 0)
            return result;

        ArgumentOutOfRangeException.ThrowIfNegative(low);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(low, 999_999_999);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(__decimal_unit_pos, MaxLiteralDigits);

        var powerOfTen = 1;
        for (var digits = 0; __decimal_unit_pos > 0 ? digits < __decimal_unit_pos : powerOfTen <= low; digits++)
            powerOfTen *= 10;

        for (var bit = __fixed_unit_number >> 1; bit > 0; bit >>= 1)
        {
            low *= 2;
            if (low <= 0)
                break;

            if (low > powerOfTen)
            {
                result.__value |= bit;
                low -= powerOfTen;
            }
        }
        return result;
    }

    /// <summary>Reads digits, '-' and '.', skipping 'd' and 'f'. Place values are truncated: "0.5" is 0.4999971.</summary>
    public static Float New(string? desc)
    {
        if (string.IsNullOrEmpty(desc))
            return zero;

        var negative = false;
        var inFraction = false;
        var weight = __fixed_unit_number;
        var raw = 0L;
        foreach (var c in desc)
        {
            switch (c)
            {
                case '-':
                    negative = true;
                    break;
                case '.':
                    inFraction = true;
                    break;
                case 'd' or 'D' or 'f' or 'F':
                    break;
                case >= '0' and <= '9' when inFraction:
                    weight /= 10;
                    raw += (c - '0') * weight;
                    break;
                case >= '0' and <= '9':
                    raw = raw * 10 + (c - '0') * __fixed_unit_number;
                    break;
                default:
                    throw new Exception($"Float construction exception! {desc} is not a float!");
            }
        }
        return new(negative ? -raw : raw);
    }

    /// <summary>Writes the raw value as 8 little-endian bytes and advances the offset.</summary>
    public static void Serialize(Float f, byte[] buf, ref int offset)
    {
        for (var shift = 0; shift < 64; shift += 8)
            buf[offset++] = (byte)(f.__value >> shift);
    }

    /// <summary>Reads what <see cref="Serialize"/> wrote and advances the offset.</summary>
    public static Float Deserialize(byte[] buf, ref int offset)
    {
        var raw = 0L;
        for (var shift = 0; shift < 64; shift += 8)
            raw |= (long)buf[offset++] << shift;
        return new(raw);
    }

    public readonly bool Equals(Float other) => __value == other.__value;

    public override readonly bool Equals(object? other) => other is Float number && Equals(number);

    public override readonly int GetHashCode() => (int)__value ^ (int)(__value >> 32);

    /// <summary>The text of <see cref="flt_value"/>, the same in every culture.</summary>
    public override readonly string ToString() => flt_value.ToString(CultureInfo.InvariantCulture);
}
