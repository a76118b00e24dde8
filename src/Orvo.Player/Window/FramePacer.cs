using System.Diagnostics;

namespace Orvo.Player;

/// <summary>Holds the frames to 60 a second by sleeping, never by spinning.</summary>
internal sealed class FramePacer
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / 60);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan due;

    public void WaitForNextFrame()
    {
        // Counting from when the frame was due evens out coarse sleeps; time lost to a long frame is not made up.
        due += Period;
        var early = due - clock.Elapsed;
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);
        else if (early < -Period)
            due = clock.Elapsed;
    }
}
