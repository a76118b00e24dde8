/*
 * Builds a text report that sets results of the Float functions beside those of System.Math, or
 * alone where no counterpart is printed, and times them over many inputs. Run first fills dbs and
 * floats with the same random numbers, then calls the report methods in turn. They print results
 * for the fixed tables of inputs and get their timings from Cost, and each line reaches log
 * through __printf. Nothing is judged as passed or failed: the reader compares the figures.
 * LogToFile saves what has gathered so far, so it belongs after Run.
 */
using System.Diagnostics;

/// <summary>A report on how close and how fast the <see cref="Float"/> functions are beside those for doubles.</summary>
public class TestFixedFloat
{
    /// <summary>
    /// In degrees, and on both sides of zero.
    /// </summary>
    private static readonly int[] Angles =
        [-180, -150, -135, -120, -90, -60, -45, -30, -15, -1, 0, 1, 15, 30, 45, 60, 90, 120, 135, 150, 180];

    /// <summary>
    /// All are 30 degrees plus or minus whole turns, such as 750 = 30 + 2 * 360, so the lines of
    /// one function should agree.
    /// </summary>
    private static readonly int[] SameAngles = [30, 390, 750, -330, -690];
    /// <summary>
    /// Kept within -1 to 1, outside which Math.Asin and Math.Acos return NaN. Lerp takes the same
    /// values as its t.
    /// </summary>
    private static readonly double[] Sines = [-1, -0.866, -0.5, -0.12345, 0, 0.12345, 0.5, 0.866, 1];
    private static readonly double[] Numbers = [-1234.567, -123.456, -1.5, -0.12345, 0, 0.12345, 1.5, 12.345, 123.456, 1234.567];
    /// <summary>
    /// For square roots and logarithms, which have no real result for negative numbers.
    /// </summary>
    private static readonly double[] Positives = [0.12345, 0.5, 1.5, 12.345, 123.456, 1234.567];
    /// <summary>
    /// The results stay moderate: the largest, e to the power 12.345, is about 230,000.
    /// </summary>
    private static readonly double[] Exponents = [-5.5, -1, -0.12345, 0, 0.12345, 1, 2.5, 12.345];
    /// <summary>
    /// X is the base for both the logarithm and the power: (2, 8) gives 3 and 256. It must be
    /// positive and not 1 for the logarithm to exist.
    /// </summary>
    private static readonly (double X, double Y)[] Pairs = [(2, 8), (0.5, 3), (1.5, 12.345), (12.345, 0.5)];

    /// <summary>
    /// Exact takes radians and Fixed takes degrees, so a caller that compares their results has to
    /// convert the angle for Exact.
    /// </summary>
    private static readonly (string Name, Func<double, double> Exact, Func<Float, Float> Fixed)[] TrigonometricFunctions =
    [
        ("sin", Math.Sin, angle => Float.Sin(angle)),
        ("cos", Math.Cos, angle => Float.Cos(angle)),
        ("tan", Math.Tan, angle => Float.Tan(angle)),
        ("fast sin", Math.Sin, angle => Float.FastSin(angle)),
        ("fast cos", Math.Cos, Float.FastCos),
        ("fast tan", Math.Tan, Float.FastTan),
    ];

    /// <summary>
    /// One input for each range, since the random numbers lie below 1 and would reach only the
    /// first. Range is just the label in the report, so it has to be kept in step with Input by
    /// hand.
    /// </summary>
    private static readonly (double Input, string Range)[] ArctangentRanges =
    [
        (0.675, "| tanval | < 1"),
        (1.536, "tanval > 1 and tanval < 10"),
        (20.0, "tanval > 10 and tanval < 100"),
        (200.0, "tanval > 100"),
    ];

    private readonly Stopwatch timer = new();
    /// <summary>
    /// Both are filled by Run, and floats[i] is dbs[i] converted, so the two sides are timed on the
    /// same numbers.
    /// </summary>
    private double[] dbs = [];
    private Float[] floats = [];

    /// <summary>How many random numbers each function is timed on.</summary>
    public int db_count = 1000000;

    /// <summary>The report; each <see cref="Run"/> adds to it. Its costs are in milliseconds.</summary>
    public string log = "";

    /// <summary>Compares and times every function, which takes a second or so.</summary>
    public void Run()
    {
        // Seeded from the clock, so the timed inputs differ between runs, while those in the
        // tables stay the same.
        var random = new Random((int)DateTime.UtcNow.Ticks);
        dbs = [.. Enumerable.Range(0, db_count).Select(_ => random.NextDouble())];
        floats = Array.ConvertAll(dbs, Float.New);

        // The headings need their $ although nothing is inserted, because a plain string does not
        // convert to the FormattableString that __printf takes.
        __printf($"---------------- 算术运算测试 ---------------");
        __printf($"---------------- 三角函数测试 ---------------");
        ReportTrigonometry();
        __printf($"---------------- 反三角函数测试 -------------");
        ReportInverseTrigonometry();
        __printf($"---------------- 功能函数测试 ---------------");
        ReportRounding();
        __printf($"---------------- 测试高阶数学函数 -----------");
        ReportPowers();
    }

    /// <summary>Writes <see cref="log"/> to a file, replacing it.</summary>
    public void LogToFile(string path) => File.WriteAllText(path, log);

    private void ReportTrigonometry()
    {
        foreach (var (name, exact, function) in TrigonometricFunctions)
        {
            // Only the Math side is converted to radians; Float gets the degrees as they are.
            foreach (var a in Angles)
                __printf($"{name}  angle={a}, Math={exact(double.DegreesToRadians(a))}, Float={function(Float.New(a))}");
            foreach (var a in SameAngles)
                __printf($"{name} loop: angle={a}, FixedFloat={function(Float.New(a))}");
        }
        // The timings pass the random numbers to both sides unconverted, so only their costs are
        // comparable here, not their results.
        foreach (var (name, exact, function) in TrigonometricFunctions)
            __printf($"{name} performance: count={db_count} double={Cost(dbs, exact)}, FixedFloat={Cost(floats, function)}");
    }

    private void ReportInverseTrigonometry()
    {
        foreach (var x in Sines)
            __printf($"arcsin  sinval={x}, Math={Math.Asin(x)}, Float={Float.Asin(Float.New(x))}");
        foreach (var x in Sines)
            __printf($"arccos  cosval={x}, Math={Math.Acos(x)}, Float={Float.Acos(Float.New(x))}");
        foreach (var x in Numbers)
            __printf($"arctan tanval={x}, Math={Math.Atan(x)}, FixedFloat={Float.Atan(Float.New(x))}");

        Time("arcsin", Math.Asin, x => Float.Asin(x));
        Time("arccos", Math.Acos, x => Float.Acos(x));
        // The lambda ignores the sample, which only sets the number of calls. Converting the input
        // is part of each timed call.
        foreach (var (input, range) in ArctangentRanges)
            __printf($"arctan performance: count={db_count}, {range}, cost={Cost(floats, _ => Float.Atan(Float.New(input)))}");

        // Both costs are measured while the message is being built, double first, so appending to
        // the log is not timed.
        void Time(string name, Func<double, double> exact, Func<Float, Float> function) =>
            __printf($"{name} performance: count={db_count}, Math={Cost(dbs, exact)}, FixedFloat={Cost(floats, function)}");
    }

    private void ReportRounding()
    {
        // Numbers reaches beyond both bounds, so Clamp is seen at either end as well as in
        // between. Its calls pass high before low, while those of Lerp pass low first.
        var (low, high) = (Float.New(-100), Float.New(100));
        foreach (var x in Numbers)
            __printf($"abs input={x}, output={Float.Abs(Float.New(x))}");
        foreach (var x in Numbers)
            __printf($"floor input={x}, output={Float.Floor(Float.New(x))}");
        // The negative values of t show what Lerp does before its starting point.
        foreach (var t in Sines)
            __printf($"Lerp from={low}, to={high}, t={t}, result={Float.Lerp(low, high, Float.New(t))}");
        foreach (var x in Numbers)
            __printf($"Clamp high={high}, low={low}, input={x}, output={Float.Clamp(Float.New(x), high, low)}");

        Time("abs", Float.Abs);
        Time("floor", Float.Floor);
        Time("ceil", Float.Ceil);
        Time("frac", Float.Frac);
        Time("lerp", t => Float.Lerp(low, high, t));
        Time("clamp", x => Float.Clamp(x, high, low));

        void Time(string name, Func<Float, Float> function) =>
            __printf($"{name} performance: count={db_count}, cost={Cost(floats, function)}");
    }

    private void ReportPowers()
    {
        foreach (var x in Positives)
            __printf($"Sqrt input={x}, Math={Math.Sqrt(x)}, FixedPoint={Float.Sqrt(Float.New(x))}");
        foreach (var x in Exponents)
            __printf($"Exp input={x}, Math={Math.Exp(x)}, FixedPoint={Float.Exp(Float.New(x))}");
        foreach (var x in Positives)
            __printf($"Log(e, x) input={x}, Math={Math.Log(x)}, FixedPoint={Float.LogE(Float.New(x))}");
        foreach (var x in Positives)
            __printf($"Log(10, x) input={x}, Math={Math.Log10(x)}, FixedPoint={Float.Log10(Float.New(x))}");
        // Math.Log takes the base second, whereas Float.Log is given it first, hence the swapped
        // arguments.
        foreach (var (x, y) in Pairs)
            __printf($"Log(x, y) input={x} and {y}, Math={Math.Log(y, x)}, FixedPoint={Float.Log(Float.New(x), Float.New(y))}");
        foreach (var (x, y) in Pairs)
            __printf($"Pow input={x} and {y}, Math={Math.Pow(x, y)}, FixedPoint={Float.Pow(Float.New(x), Float.New(y))}");

        Time("exp", Math.Exp, x => Float.Exp(x));
        Time("LogE", Math.Log, x => Float.LogE(x));
        Time("Log10", Math.Log10, x => Float.Log10(x));
        // Cost passes a single argument, so the base here and the exponent below are fixed at 2.
        // The Float side converts that 2 anew in each timed call.
        Time("Log", x => Math.Log(x, 2), x => Float.Log(Float.New(2), x));
        Time("pow", x => Math.Pow(x, 2), x => Float.Pow(x, Float.New(2)));

        void Time(string name, Func<double, double> exact, Func<Float, Float> actual) =>
            __printf($"{name} performance! count={db_count} Math Cost={Cost(dbs, exact)} FixedFloat cost={Cost(floats, actual)}");
    }

    /// <summary>
    /// Returns whole milliseconds for one pass over the sample, so anything under 1 ms shows as 0.
    /// The time includes the delegate call and the store for each element, which both sides of a
    /// comparison share.
    /// </summary>
    private long Cost<T>(T[] sample, Func<T, T> function)
    {
        // The results are stored so that the compiler cannot drop the calls.
        var results = new T[sample.Length];
        // Started after the array is allocated, so that this is not counted. The one timer serves
        // every measurement, so a timed function must not call Cost itself.
        timer.Restart();
        for (var i = 0; i < sample.Length; i++)
            results[i] = function(sample[i]);
        return timer.ElapsedMilliseconds;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. Each call copies
    /// the whole log into a new string, which is tolerable for a report of a few hundred lines but
    /// not inside a timed loop.
    /// </summary>
    private void __printf(FormattableString msg) => log += FormattableString.Invariant(msg) + "\n";
}
