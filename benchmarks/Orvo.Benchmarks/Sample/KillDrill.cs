using System.Diagnostics;
using System.IO.Compression;

namespace Orvo.Benchmarks;

/// <summary>
/// Kills the player at random moments of a patch download, and starts it again each time. That start is made with the server
/// down, so that no new download can mend what the kill broke. One persistent folder takes all of the blows.
/// </summary>
internal sealed class KillDrill : IDisposable
{
    public const string Option = "--kills";

    // The art is left out: it would take most of the download's time, and so most of the kills.
    private static readonly string[] Patched = ["cfg1", "cfg2", "launcherdlg", "localize", "screens", "data"];

    private readonly Installation sample = new();
    private int edition;

    /// <summary>Gives the exit code. A start that fails throws, with all that the player wrote.</summary>
    public static int Run(int kills)
    {
        using var drill = new KillDrill();
        var duration = drill.Download();
        var halfWritten = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            var moment = duration * Random.Shared.NextDouble();
            drill.KillAfter(moment);
            var drafts = drill.Drafts();
            halfWritten += drafts.Length > 0 ? 1 : 0;
            Console.Write($"Kill {kill}, {moment.TotalSeconds:0.00} s in, left [{string.Join(", ", drafts)}]: ");
            drill.StartOffline();
            Console.WriteLine("it starts");
        }

        drill.Download();
        if (drill.Drafts() is [var draft, ..])
            throw new InvalidOperationException($"A whole download left {draft} behind.");

        Console.WriteLine($"It started after each of {kills} kills, {halfWritten} times beside a half-written file.");
        return 0;
    }

    public void Dispose() => sample.Dispose();

    private static void AwaitGame(RunningProgram player)
    {
        player.AwaitLine("Showing MapScreen");
        if (player.HasWrittenError)
            throw new InvalidOperationException($"There was an error from {player}");
    }

    private string[] Drafts() =>
        [.. new DirectoryInfo(sample.PatchFolder).GetFiles().Select(file => file.Name).Except(Patched)];

    /// <summary>Serves an edition that the player has not seen, and returns when it begins to download.</summary>
    private RunningProgram BeginDownload()
    {
        edition++;
        foreach (var name in Patched)
        {
            using var bundle = ZipFile.Open(Path.Combine(sample.Build.LatestBundles, name), ZipArchiveMode.Update);
            bundle.Comment = $"Edition {edition}";
        }

        sample.Server.Stop();
        sample.Server.Start();
        var player = sample.Player.StartOn(sample.Screen);
        try
        {
            player.AwaitLine("Downloading");
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    private TimeSpan Download()
    {
        using var player = BeginDownload();
        var clock = Stopwatch.StartNew();
        player.AwaitLine($"bundles downloaded: {Patched.Length}");
        var duration = clock.Elapsed;
        AwaitGame(player);
        return duration;
    }

    private void KillAfter(TimeSpan moment)
    {
        using (BeginDownload())
            Thread.Sleep(moment);
    }

    private void StartOffline()
    {
        sample.Server.Stop();
        using var player = sample.Player.StartOn(sample.Screen);
        AwaitGame(player);
    }
}
