/*
 * Calls Meter and Pair from plain code, exception handling and several threads. Results are built
 * from what the calls return, so a changed return value shows in them, except in the two void
 * methods, which only make the calls.
 */
using System.Numerics;

public static class Calls
{
    public static string Construct()
    {
        // Gives "3 3:4 2:4": the sum, the boxed pair's text, and the pair added to itself.
        var inPlace = new Pair(1, 2);
        return $"{inPlace.Sum()} {Box(new Pair(3, 4))} {inPlace + inPlace}";
    }

    public static string Describe() => Meter.Describe(new Vector3(1.5f, -2, 3), "label", 1L << 40, flag: true);

    /// <summary>
    /// Even rounds divide by zero and add 5 + BoundProperty + 3 in the handler; odd ones add 6 /
    /// round + round. With BoundProperty at 0, four rounds give 8 + 7 + 8 + 5 = 28.
    /// </summary>
    public static int Mixed(int rounds)
    {
        var total = 0;
        for (var round = 0; round < rounds; round++)
        {
            try
            {
                // The two arms meet at the call, so a jump lands on it.
                total += Meter.Divide(6, round % 2 == 0 ? 0 : round);
                total += Meter.Read(round);
            }
            catch (DivideByZeroException) when (Meter.Read([1], 0) == 1)
            {
                total += Meter.Read("bound") + Meter.BoundProperty + default(Pair).ToString().Length;
            }
        }

        return total;
    }

    public static void ReadAround(Action pause)
    {
        Meter.Read(1);
        pause();
        Meter.Read(2);
    }

    /// <summary>
    /// Each worker reads twice over, first in a long-running task and then after the await, so 3
    /// threads and 10 reads make 60 calls. WaitAll blocks until all are done.
    /// </summary>
    public static void ReadOnThreads(int threads, int reads) => Task.WaitAll(Enumerable.Range(0, threads).Select(async _ =>
    {
        await Task.Factory.StartNew(() => Read(reads), TaskCreationOptions.LongRunning).ConfigureAwait(false);
        for (var read = 0; read < reads; read++)
            Meter.Read(read);
    }));

    private static void Read(int reads)
    {
        while (reads-- > 0)
            Meter.Read(reads);
    }

    private static object Box(object value) => value;
}
