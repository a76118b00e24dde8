/*
 * Runs fixed-point multiply, divide and square root over edge pairs and seeded random pairs,
 * comparing raw results with slow reference versions. Each test hands AssertAgrees a slow function
 * on raw longs and a fast one on Float, and the first difference fails the test with its operands.
 * Raw values carry 20 fraction bits, so both sides must agree on rounding and on wrapped overflow
 * too.
 */
namespace Orvo.Tests;

/// <summary>Checks the fast operations against slow ones that work a bit at a time.</summary>
public class FloatArithmeticTests
{
    private const int RandomCases = 500_000;

    /// <summary>
    /// For bit 63 the shift gives long.MinValue and offset -1 wraps to long.MaxValue, so both ends
    /// of the range are among the values.
    /// </summary>
    private static readonly long[] Edges =
    [
        .. from bit in Enumerable.Range(0, 64)
           from offset in new[] { -1, 0, 1 }
           from sign in new[] { -1, 1 }
           select sign * ((1L << bit) + offset),
    ];

    [Fact]
    public void Multiplies_as_the_four_partial_products_do() => AssertAgrees(Pairs(), SlowMultiply, (a, b) => a * b);

    [Fact]
    public void Divides_as_long_division_does() => AssertAgrees(Pairs(), SlowDivide, (a, b) => a / b);

    [Fact]
    public void Takes_the_integer_square_root()
    {
        // A double's root goes wrong, if anywhere, right beside a large square.
        var random = new Random(2);
        // 3037000499 is the largest root whose square fits in a long. The random bound is
        // exclusive and may never draw it, hence the Append.
        var besideSquares =
            from root in Enumerable.Range(0, RandomCases).Select(_ => random.NextInt64(3037000500)).Append(3037000499)
            from offset in new[] { -1, 0, 1 }
            select (root * root + offset, 0L);

        AssertAgrees(Pairs().Concat(besideSquares), (a, _) => SlowSqrt(a), (a, _) => Float.Sqrt(a));
    }

    private static void AssertAgrees(IEnumerable<(long, long)> pairs, Func<long, long, long> slow, Func<Float, Float, Float> fast)
    {
        foreach (var (a, b) in pairs)
        {
            var (expected, actual) = (slow(a, b), fast(Float.New(a), Float.New(b)).internal_value);
            if (expected != actual)
                Assert.Fail($"Raw {a} and {b} gave {actual}, not {expected}.");
        }
    }

    private static IEnumerable<(long, long)> Pairs()
    {
        var random = new Random(1);
        long OfAnyMagnitude() => random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64);

        return Edges.SelectMany(_ => Edges, (a, b) => (a, b))
            .Concat(Enumerable.Range(0, RandomCases).Select(_ => (OfAnyMagnitude(), OfAnyMagnitude())));
    }

    private static long SlowMultiply(long a, long b)
    {
        // The shift rounds down and the mask is never negative, so raw -1 splits into whole -1 and
        // fraction 0xFFFFF.
        var (aWhole, aFraction, bWhole, bFraction) = (a >> 20, a & 0xFFFFF, b >> 20, b & 0xFFFFF);
        return ((aWhole * bWhole) << 20) + aWhole * bFraction + bWhole * aFraction + ((aFraction * bFraction) >> 20);
    }

    private static long SlowDivide(long a, long b)
    {
        if (b == 0)
            return 999999L << 20;

        var divisor = (ulong)(b < 0 ? -b : b);
        var (quotient, rest) = Math.DivRem((ulong)(a < 0 ? -a : a), divisor);
        var result = (long)quotient << 20;
        // Each doubling of the remainder moves one binary place down. For raw 1 / 2 the rest
        // doubles once to 2, place is 1, and bit 19 gives 524288, one half.
        for (var place = 0; rest > 0; rest -= divisor)
        {
            for (; rest < divisor && place <= 20; place++)
                rest *= 2;
            if (place > 20)
                break;
            result |= 1L << (20 - place);
        }
        return a < 0 != b < 0 ? -result : result;
    }

    private static long SlowSqrt(long raw)
    {
        if (raw <= 0)
            return 0;

        var bit = 1L << 62;
        while (bit > raw)
            bit /= 4;

        var root = 0L;
        for (; bit != 0; bit /= 4)
            (raw, root) = raw >= root + bit ? (raw - (root + bit), root / 2 + bit) : (raw, root / 2);
        // The root of raw * 2^20 is the root of raw times 2^10, so the low ten bits are zero: raw
        // 2097152 has root 1448 and gives 1482752.
        return root << 10;
    }
}
