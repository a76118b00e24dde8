using System.Diagnostics;

namespace Orvo.Packer;

/// <summary>
/// One line on the terminal, redrawn in place, that tells what a long piece of work is doing. It appears only once the
/// work has taken a second, and never when standard error is not a terminal, so logs and scripts see nothing of it.
/// </summary>
internal sealed class ProgressLine : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Redraw = TimeSpan.FromMilliseconds(200);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Lock gate = new();
    private readonly Timer? timer;
    private string step = "";
    private string drawn = "";
    private bool isOver;

    public ProgressLine()
    {
        if (!Console.IsErrorRedirected)
            timer = new(_ => Draw(), null, Patience, Redraw);
    }

    /// <summary>Names the step that the work has come to; any thread.</summary>
    public void Report(string step)
    {
        lock (gate)
            this.step = step;
    }

    /// <summary>Clears the line, so that what is printed next starts at the left.</summary>
    public void Dispose()
    {
        timer?.Dispose();
        lock (gate)
        {
            isOver = true;
            if (drawn != "")
                Console.Error.Write("\r\e[2K");
        }
    }

    private void Draw()
    {
        lock (gate)
        {
            if (isOver)
                return;

            var line = $"{step} ({clock.Elapsed.TotalSeconds:F0} s)";
            var width = Console.WindowWidth is > 1 and var columns ? columns - 1 : line.Length;
            if (line.Length > width)
                line = line[..width];
            if (line != drawn)
                Console.Error.Write($"\r\e[2K{drawn = line}");
        }
    }
}
