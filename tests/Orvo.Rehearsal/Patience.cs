using System.Diagnostics;

namespace Orvo.Rehearsal;

/// <summary>Waits on conditions, for as long as even a busy machine can need.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(20);

    /// <summary>Returns once the condition holds; else throws, saying what was <paramref name="awaited"/>.</summary>
    public static void Until(Func<bool> condition, Func<string> awaited)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(Interval))
        {
            if (clock.Elapsed > Limit)
                throw new TimeoutException($"Waited in vain for {awaited()}");
        }
    }
}
