using System.Diagnostics;

namespace Orvo.Benchmarks;

/// <summary>From starting a process until its first frame is on the screen, as seen from outside.</summary>
internal static class StartUp
{
    public static Measurement Measure()
    {
        using var sample = new Installation();
        sample.Server.Start();
        var isSound = true;
        return new Pair(StartPlayer, StartBareWindow, () => isSound) { RoundCount = 21 }.Measure();

        Cost StartPlayer()
        {
            using var player = Start(sample, () => sample.Player.StartOn(sample.Screen), out var cost);

            // The root runs the module before the first frame is drawn, so this line is at worst still in the pipe.
            player.AwaitLine("Enter Scrivel Mode.");
            isSound &= !player.HasWrittenError;
            return cost;
        }

        Cost StartBareWindow()
        {
            using var window = Start(sample, () => sample.Start("BareWindow"), out var cost);
            return cost;
        }
    }

    private static RunningProgram Start(Installation sample, Func<RunningProgram> start, out Cost cost)
    {
        Patience.Until(() => !sample.ShowsWindow, () => "the last window to go");
        var clock = Stopwatch.StartNew();
        var program = start();
        while (!sample.ShowsWindow)
        {
            Thread.Sleep(1);
            if (clock.Elapsed < Patience.Limit)
                continue;

            using (program)
                throw new TimeoutException($"No frame came from {program}");
        }

        cost = new(clock.Elapsed.TotalSeconds, Bytes: double.NaN);
        return program;
    }
}
