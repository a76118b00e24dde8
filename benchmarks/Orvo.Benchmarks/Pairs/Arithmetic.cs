namespace Orvo.Benchmarks;

/// <summary>One loop over arrays that fit the processor's cache, compiled for <see cref="Float"/> and for doubles.</summary>
internal static class Arithmetic
{
    private const int Count = 1024;

    // A root is kept to ten binary places.
    private const double Tolerance = 1.0 / 1024;

    // Structs behind a type parameter, so that each operation is compiled into a loop of its own.
    private interface IOperation<T>
    {
        T Apply(T a, T b);
    }

    public static Measurement Multiply() => Measure<Product>();

    public static Measurement Divide() => Measure<Quotient>();

    public static Measurement Root() => Measure<SquareRoot>();

    private static Measurement Measure<TOperation>() where TOperation : struct, IOperation<Float>, IOperation<double>
    {
        var random = new Random(1);
        var (a, b, results) = (Numbers(0, 1000), Numbers(-100, 100), new Float[Count]);
        var (x, y, doubles) = (Doubles(a), Doubles(b), new double[Count]);
        return Pair.Of(
            () => Loop<TOperation, Float>(a, b, results),
            () => Loop<TOperation, double>(x, y, doubles),
            (ours, other) => ours.Zip(other).All(pair => Math.Abs(pair.First.db_value - pair.Second) <= Tolerance)).Measure();

        Float[] Numbers(double least, double most) =>
            [.. Enumerable.Range(0, Count).Select(_ => Float.New(double.Lerp(least, most, random.NextDouble())))];

        static double[] Doubles(Float[] numbers) => Array.ConvertAll(numbers, number => number.db_value);
    }

    // Several passes, beside which the harness's look at the clock is as nothing.
    private static T[] Loop<TOperation, T>(T[] a, T[] b, T[] results) where TOperation : struct, IOperation<T>
    {
        for (var pass = 0; pass < 100; pass++)
        {
            for (var i = 0; i < results.Length; i++)
                results[i] = default(TOperation).Apply(a[i], b[i]);
        }
        return results;
    }

    private struct Product : IOperation<Float>, IOperation<double>
    {
        public readonly Float Apply(Float a, Float b) => a * b;

        public readonly double Apply(double a, double b) => a * b;
    }

    private struct Quotient : IOperation<Float>, IOperation<double>
    {
        public readonly Float Apply(Float a, Float b) => a / b;

        public readonly double Apply(double a, double b) => a / b;
    }

    private struct SquareRoot : IOperation<Float>, IOperation<double>
    {
        public readonly Float Apply(Float a, Float b) => Float.Sqrt(a);

        public readonly double Apply(double a, double b) => Math.Sqrt(a);
    }
}
