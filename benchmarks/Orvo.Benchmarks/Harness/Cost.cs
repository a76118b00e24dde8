using System.Diagnostics;

namespace Orvo.Benchmarks;

/// <summary>What doing a piece of work once takes.</summary>
/// <param name="Bytes">Allocated; not a number where the work is another process's.</param>
internal readonly record struct Cost(double Seconds, double Bytes)
{
    // Long enough to take in its share of garbage collections, short enough that both sides meet the same weather.
    private static readonly TimeSpan Turn = TimeSpan.FromMilliseconds(25);

    /// <summary>The mean cost of repeating the work on this thread for one turn, and at least so many times.</summary>
    public static Cost Of(Action work, int leastRuns = 1)
    {
        var runs = 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (; runs < leastRuns || Stopwatch.GetElapsedTime(start) < Turn; runs++)
            work();

        return new Cost(Stopwatch.GetElapsedTime(start).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - allocated) / runs;
    }

    /// <summary>The cost of one run of work that spreads over several threads.</summary>
    public static Cost OfAsync(Func<Task> work)
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        Task.Run(work).WaitAsync(TimeSpan.FromMinutes(1)).GetAwaiter().GetResult();
        return new(Stopwatch.GetElapsedTime(start).TotalSeconds, GC.GetTotalAllocatedBytes(precise: true) - allocated);
    }

    /// <summary>The median time, but the mean of the bytes, so that a rare allocation still shows.</summary>
    public static Cost Typical(IReadOnlyList<Cost> costs) =>
        new(costs.Select(cost => cost.Seconds).Median(), costs.Average(cost => cost.Bytes));

    public static Cost operator /(Cost cost, int runs) => new(cost.Seconds / runs, cost.Bytes / runs);
}
