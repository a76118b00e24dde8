// Degrees go in; the inverse functions give radians. Every product and quotient rounds, so grouping decides the bits.
public partial struct Float
{
    private const long __fixed_angle_90 = 90 * __fixed_unit_number;
    private const long __fixed_angle_180 = 180 * __fixed_unit_number;
    private const long __fixed_angle_360 = 360 * __fixed_unit_number;

    /// <summary>The arctangents of 1 to 10, then of 100.</summary>
    private static readonly Float[] __AtanTable =
    [
        New(0, 7853982), New(1, 1071487), New(1, 2490458), New(1, 3258177), New(1, 3734008),
        New(1, 4056476), New(1, 4288993), New(1, 4464413), New(1, 4601391), New(1, 4711277),
        New(1, 5607967),
    ];

    /// <summary>Degrees to radians.</summary>
    public static Float DEGS_2_RADS(Float angles) => angles * __RADS_PER_DEG;

    /// <summary>Radians to degrees.</summary>
    public static Float RADS_2_DEGS(Float rads) => rads * __DEGS_PER_RAD;

    /// <summary>Brings degrees into -180 to 180, both included.</summary>
    public static Float ClipAngle(Float angle) => new((angle.__value % __fixed_angle_360) switch
    {
        > __fixed_angle_180 and var raw => raw - __fixed_angle_360,
        < -__fixed_angle_180 and var raw => raw + __fixed_angle_360,
        var raw => raw,
    });

    /// <summary>The sine of degrees by a series of <paramref name="times"/> terms; exact at multiples of 90.</summary>
    public static Float Sin(Float angles, int times = 5)
    {
        var clipped = ClipAngle(angles);
        if (ExactSin(clipped) is { } exact)
            return exact;

        var x = DEGS_2_RADS(clipped);
        return AlternatingSeries(x, firstPower: 1, x * x, times);
    }

    /// <summary>The cosine of degrees by a series of <paramref name="times"/> terms; exact at multiples of 90.</summary>
    public static Float Cos(Float angles, int times = 5)
    {
        var clipped = ClipAngle(angles);
        var x = DEGS_2_RADS(clipped);
        return Abs(clipped).__value switch
        {
            0 => unit,
            __fixed_angle_90 => zero,
            __fixed_angle_180 => -unit,
            _ => AlternatingSeries(unit, firstPower: 0, x * x, times),
        };
    }

    /// <summary>The tangent of degrees; 999999 at both 90 and -90.</summary>
    public static Float Tan(Float angles, int times = 5) => Sin(angles, times) / Cos(angles, times);

    /// <summary>The sine of degrees by a parabola, within 0.01. Without clipping, the angle must lie in -180 to 180.</summary>
    public static Float FastSin(Float angles, bool clip = true)
    {
        if (clip)
            angles = ClipAngle(angles);
        if (ExactSin(angles) is { } exact)
            return exact;

        var x = DEGS_2_RADS(angles);
        var y = __FAST_SIN_MAGIC_C * x * Abs(x) + __FAST_SIN_MAGIC_B * x;
        return __FAST_SIN_MAGIC_NUMER * (y * Abs(y) - y) + y;
    }

    /// <summary>The cosine of degrees by a parabola, within 0.01.</summary>
    public static Float FastCos(Float angles) => FastSin(angles + 90);

    /// <summary>The tangent of degrees from the two parabolas; 999999 at both 90 and -90.</summary>
    public static Float FastTan(Float angles) => FastSin(angles) / FastCos(angles);

    /// <summary>The arcsine in radians, by a series that converges slowly near ±1; beyond ±1 it is ±π/2.</summary>
    public static Float Asin(Float sval, int times = 5)
    {
        if (sval >= 1)
            return __Half_PI;
        if (sval <= -1)
            return -__Half_PI;
        if (sval == New(0))
            return zero;

        var halfSquare = sval * sval * inverse_1_2;
        var sum = sval;
        var term = sval;
        for (var i = 1; i < times; i++)
        {
            var power = 2 * i + 1;
            term = term * halfSquare * ((power - 2) * (power - 2)) / (i * power);
            sum += term;
        }
        return sum;
    }

    /// <summary>The arccosine in radians: π/2 less <see cref="Asin"/>.</summary>
    public static Float Acos(Float cval, int times = 5) => __Half_PI - Asin(cval, times);

    /// <summary>The arctangent in radians: a series between -1 and 1, and interpolation in a table beyond.</summary>
    public static Float Atan(Float tval, int times = 5)
    {
        var t = Abs(tval);
        if (t < 1)
            return __Atan(tval, times);

        var angle = t > 100 ? Lerp(__AtanTable[10], __Half_PI, (t - 100) / (t - 99))
            : t > 10 ? Lerp(__AtanTable[9], __AtanTable[10], (t - 10) / 90)
            : Lerp(__AtanTable[t.int_value - 1], __AtanTable[t.int_value], Frac(t));
        return tval < 0 ? -angle : angle;
    }

    /// <summary>Euler's series for the arctangent.</summary>
    private static Float __Atan(Float tval, int times)
    {
        var term = tval / (tval * tval + 1);
        var ratio = 2 * term * tval;
        var sum = term;
        for (var i = 1; i < times; i++)
        {
            term = term / (2 * i + 1) * i * ratio;
            sum += term;
        }
        return sum;
    }

    private static Float? ExactSin(Float angles) => angles.__value switch
    {
        __fixed_angle_90 => unit,
        -__fixed_angle_90 => -unit,
        -__fixed_angle_180 or 0 or __fixed_angle_180 => zero,
        _ => null,
    };

    /// <summary>Sums ±x^n/n! over every second n, starting from the term with the given power.</summary>
    private static Float AlternatingSeries(Float firstTerm, int firstPower, Float xSquared, int times)
    {
        var sum = firstTerm;
        var term = firstTerm;
        for (var i = 1; i < times; i++)
        {
            var power = firstPower + 2 * i;
            term = -term / ((power - 1) * power) * xSquared;
            sum += term;
        }
        return sum;
    }
}
