using System.Runtime.CompilerServices;

// Roots, powers and logarithms. Every product and quotient rounds, so the grouping of each formula decides its bits.
public partial struct Float
{
    private const int ExpOfTooLarge = 9999999;
    private const int LogOfNegative = -99999;

    /// <summary>e to the powers 1 to 10.</summary>
    private static readonly Float[] __ExpTable =
    [
        New(2, 7182818), New(7, 3890561), New(20, 855369, 7), New(54, 5981500), New(148, 4131591),
        New(403, 4287935), New(1096, 6331584), New(2980, 9579870), New(8103, 839276, 7), New(22026, 4657948),
    ];

    /// <summary>The square root, rounded down to a multiple of 2^-10; 0 for a negative number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Float Sqrt(Float f)
    {
        var raw = f.__value;
        if (raw <= 0)
            return zero;

        // A double's root is correctly rounded on every processor. It is never below the integer root, but just
        // under a large square it rounds up to the next one.
        var root = double.ConvertToIntegerNative<long>(Math.Sqrt(raw));
        if (root * root > raw)
            root--;
        return new(root << (__fixed_low_precise / 2));
    }

    /// <summary>e to the power n, with a series of <paramref name="times"/> terms for the fraction; 9999999 above 20.</summary>
    public static Float Exp(Float n, int times = 5)
    {
        if (n == New(1))
            return __E;
        if (n == New(0))
            return unit;
        if (n > 20)
            return New(ExpOfTooLarge);
        if (n <= -21)
            return zero;

        var rest = Abs(n);
        var power = unit;
        if (rest > 10)
        {
            rest -= 10;
            power = __ExpTable[9];
        }
        if (rest >= 1)
            power *= __ExpTable[rest.int_value - 1];

        var fraction = Frac(rest);
        if (fraction > 0)
            power *= __ExpLow(fraction, times);
        return n < 0 ? 1 / power : power;
    }

    /// <summary>The first <paramref name="times"/> terms of the Taylor series of e^n, the leading 1 included.</summary>
    public static Float __ExpLow(Float n, int times)
    {
        var sum = unit;
        var term = unit;
        for (var i = 1; i < times; i++)
        {
            term = term / i * n;
            sum += term;
        }
        return sum;
    }

    /// <summary>The natural logarithm; -99999 for a negative number. <paramref name="times"/> counts only below 1.</summary>
    public static Float LogE(Float x, int times = 30)
    {
        if (x < 0)
            return New(LogOfNegative);
        if (x == New(1))
            return zero;
        return x < 1 ? __LogELow(x, times) : __LogEHigh(x);
    }

    /// <summary>The natural logarithm of a number below 1, by a series of <paramref name="times"/> − 1 terms.</summary>
    public static Float __LogELow(Float x, int times = 30)
    {
        var offset = x - 1;
        var sum = offset;
        var term = offset;
        for (var i = 2; i < times; i++)
        {
            term = -term * (i - 1) / i * offset;
            sum += term;
        }
        return sum;
    }

    /// <summary>The natural logarithm of a number above 1, which is first divided by ten until it is at most 1.</summary>
    public static Float __LogEHigh(Float x)
    {
        var sum = zero;
        for (; x > 1; x /= 10)
            sum += __LOG_E_10;
        return x == New(0) ? sum : sum + __LogELow(x);
    }

    /// <summary>The logarithm of <paramref name="y"/> to the base <paramref name="x"/>.</summary>
    public static Float Log(Float x, Float y, int times = 30) => LogE(y, times) / LogE(x, times);

    /// <summary>The logarithm to the base ten, exact for whole powers of ten.</summary>
    public static Float Log10(Float x, int times = 30) => LogE(x, times) / __LOG_E_10;

    /// <summary>x to the power y, by way of the logarithm: approximate even for whole numbers, and meant for x above 0.</summary>
    public static Float Pow(Float x, Float y) => Exp(y * LogE(x));
}
