public partial struct Float
{
    public static Float Abs(Float f) => f < 0 ? -f : f;

    /// <summary>Rounds toward negative infinity.</summary>
    public static Float Floor(Float f) => new(f.__value & __fixed_high_mask);

    /// <summary>Rounds toward positive infinity.</summary>
    public static Float Ceil(Float f) => new((f.__value + __fixed_low_mask) & __fixed_high_mask);

    /// <summary>The fraction, with the number's sign: -1.25 gives -0.25.</summary>
    public static Float Frac(Float f) => new(f.__value % __fixed_unit_number);

    /// <summary>Keeps a number within bounds. The upper bound comes first; when they cross, the lower one wins.</summary>
    public static Float Clamp(Float f, Float high, Float low) => Max(Min(f, high), low);

    public static Float Max(Float lhs, Float rhs) => lhs > rhs ? lhs : rhs;

    public static Float Min(Float lhs, Float rhs) => lhs < rhs ? lhs : rhs;

    /// <summary>Interpolates linearly. A weight below 0 counts as 0, but one above 1 extrapolates.</summary>
    public static Float Lerp(Float from, Float to, Float t) => t < 0 ? from : (1 - t) * from + t * to;
}
