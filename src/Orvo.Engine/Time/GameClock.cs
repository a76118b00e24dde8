namespace Orvo.Engine;

/// <summary>The time of the game, in seconds. All but <see cref="RealTime"/> stand still within a frame.</summary>
public static class GameClock
{
    // Game time is counted in ticks, which a scale without a limit would overflow within a frame.
    private const float LargestScale = 10_000;

    private static TimeProvider source = TimeProvider.System;
    private static long startStamp = source.GetTimestamp();
    private static TimeSpan unscaled;

    /// <summary>How fast game time passes: 1 is real time, 0 stops it.</summary>
    public static float Scale
    {
        get;
        set => field = value is >= 0 and <= LargestScale
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The time scale is from 0 to {LargestScale}.");
    } = 1;

    /// <summary>Scaled time since the application started.</summary>
    public static float Time => (float)Elapsed.TotalSeconds;

    /// <summary>Scaled time since the frame before.</summary>
    public static float FrameTime { get; private set; }

    /// <summary>Real time since the frame before.</summary>
    public static float UnscaledFrameTime { get; private set; }

    /// <summary>Real time since the application started, read at the call. Any thread.</summary>
    public static float RealTime => (float)source.GetElapsedTime(startStamp).TotalSeconds;

    /// <summary>How many frames have begun.</summary>
    public static long FrameNumber { get; private set; }

    /// <summary>Scaled time in whole ticks, so that a wait never ends a frame late by rounding.</summary>
    internal static TimeSpan Elapsed { get; private set; }

    internal static void Advance()
    {
        var step = source.GetElapsedTime(startStamp) - unscaled;
        unscaled += step;
        Elapsed += step * Scale;
        UnscaledFrameTime = (float)step.TotalSeconds;
        FrameTime = UnscaledFrameTime * Scale;
        FrameNumber++;
    }

    internal static void Reset(TimeProvider clock)
    {
        source = clock;
        startStamp = clock.GetTimestamp();
        unscaled = Elapsed = TimeSpan.Zero;
        FrameTime = UnscaledFrameTime = FrameNumber = 0;
        Scale = 1;
    }
}
