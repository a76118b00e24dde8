namespace Orvo.Engine;

/// <summary>A pause that a <see cref="TimedSequence"/> yields. It holds no state, so one can be yielded many times.</summary>
public sealed class Wait
{
    private const double LongestSeconds = 1e10;

    private Wait(TimeSpan duration) => Duration = duration;

    internal TimeSpan Duration { get; }

    /// <summary>Waits that much scaled time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) =>
        new(TimeSpan.FromMicroseconds(seconds > 0 ? (long)Math.Round(Math.Min(seconds, LongestSeconds) * 1e6) : 0));
}
