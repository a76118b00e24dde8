using System.Diagnostics;

namespace Orvo.Core;

/// <summary>A high-resolution stopwatch.</summary>
public class QueryPerformance
{
    private readonly Stopwatch stopwatch = new();

    /// <summary>Ticks per second.</summary>
    public long Frequency => Stopwatch.Frequency;

    /// <summary>The elapsed milliseconds; it may be read while the watch runs.</summary>
    public double TasteTime => (double)stopwatch.ElapsedTicks / Frequency * 1000;

    /// <summary>Starts from zero.</summary>
    public void Start() => Start(reset: true);

    /// <summary>Starts from zero, or without a reset goes on from the time already elapsed.</summary>
    public void Start(bool reset)
    {
        if (reset)
            stopwatch.Reset();
        stopwatch.Start();
    }

    /// <summary>Pauses the watch; the elapsed time is kept.</summary>
    public void Stop() => stopwatch.Stop();
}
