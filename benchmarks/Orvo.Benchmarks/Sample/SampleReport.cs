/*
 * Measures the installed sample in three stages that share one Installation: the real player's
 * peak memory, a bare window's peak memory, and a probe process that times each tab. It prints two
 * tables along the way and returns the worst idle cost as the row's result. The server must be
 * running first, since both the player and the probe wait for a login.
 */
using System.Text.Json;

namespace Orvo.Benchmarks;

/// <summary>The sample's frames on each tab, and its memory. Only the idle frame has a target; the rest are aims.</summary>
internal static class SampleReport
{
    /// <summary>
    /// Used for each tab and for the bare window alike.
    /// </summary>
    private static readonly TimeSpan Visit = TimeSpan.FromSeconds(3);

    /// <summary>Prints the report, and gives the worst tab's idle frame.</summary>
    public static Measurement Measure()
    {
        using var sample = new Installation();
        sample.Server.Start();
        // The tuple is evaluated from left to right, so the player has been disposed before the
        // bare window is awaited.
        var (player, bare) = (PlayerMemory(sample), BareMemory(sample));
        var tabs = Probe(sample);

        Table.Print(
            ["sample's tab", "frames/s (aim: 60)", "slowest frame", "draw calls", "idle frame", "its bytes"],
            tabs.ConvertAll(string[] (tab) =>
            [
                tab.Tab,
                $"{tab.FrameRate:0}",
                Table.Time(tab.SlowestFrame),
                $"{tab.DrawCalls}",
                Table.Time(tab.Idle.Seconds),
                Table.Bytes(tab.Idle.Bytes),
            ]));
        Table.Print(
            ["peak memory of the sample", "of the bare window", "above it (aim: 100 MB)"],
            [[Megabytes(player), Megabytes(bare), Megabytes(player - bare)]]);

        // The two maxima are taken apart, so the time may come from one tab and the bytes from
        // another. A tab without draw calls makes the result unsound, as an empty screen would
        // look cheap.
        var worst = new Cost(tabs.Max(tab => tab.Idle.Seconds), tabs.Max(tab => tab.Idle.Bytes));
        return new(worst, Yardstick: null, Ratio: null, IsSound: tabs.TrueForAll(tab => tab.DrawCalls > 0));

        static string Megabytes(long bytes) => $"{bytes / 1e6:0} MB";
    }

    // The real player: it downloads the patch, logs in, and stays a while on each tab.
    private static long PlayerMemory(Installation sample)
    {
        using var player = sample.Player.StartOn(sample.Screen);
        player.AwaitLine("Logged in");
        // Index comes before Reverse, so each name keeps its own position: three tabs would be
        // visited as 2, 1, 0.
        foreach (var (index, name) in Spots.Tabs.Index().Reverse())
        {
            var tab = Spots.Tab(index, sample.Screen.Size);
            sample.Screen.Click(tab.X, tab.Y);
            player.AwaitLine($"Showing {name}Screen");
            Thread.Sleep(Visit);
        }
        // Read while the process still runs, before the using declaration disposes it.
        return player.PeakMemory;
    }

    private static long BareMemory(Installation sample)
    {
        // ShowsWindow looks only at a corner pixel, so a lingering player's window would pass for
        // the bare one.
        Patience.Until(() => !sample.ShowsWindow, () => "the player's window to go");
        using var window = sample.Start("BareWindow");
        Patience.Until(() => sample.ShowsWindow, () => $"a frame from {window}");
        Thread.Sleep(Visit);
        return window.PeakMemory;
    }

    private static List<TabProbe.Reading> Probe(Installation sample)
    {
        using var probe = sample.Start("Orvo.Benchmarks", TabProbe.Option, sample.Build.Package, sample.PersistentFolder);
        // The probe writes one reading for each tab in the order of Spots.Tabs, so this awaits as
        // many lines. The spread reads them all before the probe is disposed.
        return [.. Spots.Tabs.Select(_ =>
            JsonSerializer.Deserialize<TabProbe.Reading>(probe.AwaitLine(TabProbe.ReadingMark)[TabProbe.ReadingMark.Length..])!)];
    }
}
