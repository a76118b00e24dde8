/*
 * Arithmetic and comparison for the fixed-point number, done directly on the raw 64-bit values.
 * Operators that take an int, float or double turn that operand into a Float with New and hand
 * over to the Float-only operator, so scaling and rounding are decided in one place. Products
 * round down while quotients and remainders truncate, so negative results differ in their last
 * bit, and the trigonometric series build on exactly these bits. No state is shared.
 */
using System.Runtime.CompilerServices;

public partial struct Float
{
    /// <summary>
    /// Being an int, it goes through New(int) and is scaled; a long would be taken as a raw value.
    /// Tan and FastTan get their result at 90 degrees from it.
    /// </summary>
    private const int QuotientOfZeroDivisor = 999999;

    /// <summary>
    /// The lowest raw value has no positive counterpart and negates to itself.
    /// </summary>
    public static Float operator -(Float f) => new(-f.__value);

    public static Float operator +(Float lhs, Float rhs) => new(lhs.__value + rhs.__value);

    public static Float operator -(Float lhs, Float rhs) => new(lhs.__value - rhs.__value);

    /// <summary>The exact product, rounded toward negative infinity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Float operator *(Float lhs, Float rhs)
    {
        // Only fraction times fraction has bits to drop, and it fits in 40, so no 128-bit product is needed.
        var (a, b) = (lhs.__value, rhs.__value);
        // The mask gives a fraction that is never negative, matching the shift, which rounds down:
        // -0.25 splits into -1 and 0.75.
        var fraction = a & __fixed_low_mask;
        // For 1.5 * -0.5 the raw parts are -524288, -524288 and 262144, which add up to -786432,
        // or -0.75.
        return new((a >> __fixed_low_precise) * b
            + fraction * (b >> __fixed_low_precise)
            + ((fraction * (b & __fixed_low_mask)) >> __fixed_low_precise));
    }

    /// <summary>The exact quotient, truncated toward zero. A zero divisor gives 999999, whatever the dividend.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Float operator /(Float lhs, Float rhs)
    {
        var (a, b) = (lhs.__value, rhs.__value);
        // Tested before the zero dividend, so 0 / 0 also gives 999999.
        if (b == 0)
            return New(QuotientOfZeroDivisor);
        if (a == 0)
            return zero;

        // Below this magnitude the scaled dividend fits in 64 bits and is not the one that overflows when divided by -1.
        const long NarrowLimit = long.MaxValue >> __fixed_low_precise;
        // Adding the limit and casting to ulong checks both ends at once, since anything below
        // -NarrowLimit wraps to a huge number. 1 / 3 becomes 2^40 / 3145728, raw 349525.
        return new((ulong)(a + NarrowLimit) <= 2 * NarrowLimit ? (a << __fixed_low_precise) / b : DivideWide(a, b));
    }

    /// <summary>The remainder, with the sign of the dividend. A zero divisor throws.</summary>
    public static Float operator %(Float lhs, Float rhs) =>
        // The processor traps on the lowest value divided by -1, although the remainder is plainly 0.
        new(rhs.__value == -1 ? 0 : lhs.__value % rhs.__value);

    /// <summary>
    /// Each number has a single raw form, so this is exact and agrees with Equals.
    /// </summary>
    public static bool operator ==(Float lhs, Float rhs) => lhs.__value == rhs.__value;
    public static bool operator !=(Float lhs, Float rhs) => lhs.__value != rhs.__value;
    public static bool operator <(Float lhs, Float rhs) => lhs.__value < rhs.__value;
    public static bool operator <=(Float lhs, Float rhs) => lhs.__value <= rhs.__value;
    public static bool operator >(Float lhs, Float rhs) => lhs.__value > rhs.__value;
    public static bool operator >=(Float lhs, Float rhs) => lhs.__value >= rhs.__value;

    // The mixed forms convert their other operand with New first.
    public static bool operator <(Float lhs, int rhs) => lhs < New(rhs);
    public static bool operator <=(Float lhs, int rhs) => lhs <= New(rhs);
    public static bool operator >(Float lhs, int rhs) => lhs > New(rhs);
    public static bool operator >=(Float lhs, int rhs) => lhs >= New(rhs);

    /// <summary>
    /// An int converts without loss.
    /// </summary>
    public static Float operator +(Float lhs, int rhs) => lhs + New(rhs);
    public static Float operator +(int lhs, Float rhs) => New(lhs) + rhs;
    public static Float operator -(Float lhs, int rhs) => lhs - New(rhs);
    public static Float operator -(int lhs, Float rhs) => New(lhs) - rhs;
    public static Float operator *(Float lhs, int rhs) => lhs * New(rhs);
    public static Float operator *(int lhs, Float rhs) => New(lhs) * rhs;
    public static Float operator /(Float lhs, int rhs) => lhs / New(rhs);
    public static Float operator /(int lhs, Float rhs) => New(lhs) / rhs;
    public static Float operator %(Float lhs, int rhs) => lhs % New(rhs);
    public static Float operator %(int lhs, Float rhs) => New(lhs) % rhs;

    /// <summary>
    /// The float is first cut to 20 fraction bits: 0.1f becomes raw 104857. A divisor smaller than
    /// 2^-20 therefore becomes zero.
    /// </summary>
    public static Float operator +(Float lhs, float rhs) => lhs + New(rhs);
    public static Float operator +(float lhs, Float rhs) => New(lhs) + rhs;
    public static Float operator -(Float lhs, float rhs) => lhs - New(rhs);
    public static Float operator -(float lhs, Float rhs) => New(lhs) - rhs;
    public static Float operator *(Float lhs, float rhs) => lhs * New(rhs);
    public static Float operator *(float lhs, Float rhs) => New(lhs) * rhs;
    public static Float operator /(Float lhs, float rhs) => lhs / New(rhs);
    public static Float operator /(float lhs, Float rhs) => New(lhs) / rhs;
    public static Float operator %(Float lhs, float rhs) => lhs % New(rhs);
    public static Float operator %(float lhs, Float rhs) => New(lhs) % rhs;

    public static Float operator +(Float lhs, double rhs) => lhs + New(rhs);
    public static Float operator +(double lhs, Float rhs) => New(lhs) + rhs;
    public static Float operator -(Float lhs, double rhs) => lhs - New(rhs);
    public static Float operator -(double lhs, Float rhs) => New(lhs) - rhs;
    public static Float operator *(Float lhs, double rhs) => lhs * New(rhs);
    public static Float operator *(double lhs, Float rhs) => New(lhs) * rhs;
    public static Float operator /(Float lhs, double rhs) => lhs / New(rhs);
    public static Float operator /(double lhs, Float rhs) => New(lhs) / rhs;
    public static Float operator %(Float lhs, double rhs) => lhs % New(rhs);
    public static Float operator %(double lhs, Float rhs) => New(lhs) % rhs;

    /// <summary>
    /// The shifted dividend needs at most 84 bits. Only the final cast can lose bits, when the
    /// quotient outgrows a long.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long DivideWide(long a, long b) => (long)(((Int128)a << __fixed_low_precise) / b);
}
