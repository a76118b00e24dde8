using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvo.Rehearsal;

/// <summary>A child process whose output is kept. Disposing of it kills it.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly ConcurrentDictionary<RunningProgram, bool> Running = [];

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Task reading;
    private int linesPassed;

    /// <param name="display">The X display that it may use; empty for none.</param>
    public RunningProgram(string display, string program, params IEnumerable<string> arguments)
    {
        process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,

            // A runtime that is killed would leave its diagnostic pipes in the temporary folder.
            Environment = { ["DISPLAY"] = display, ["LC_ALL"] = "C.UTF-8", ["DOTNET_EnableDiagnostics"] = "0" },
        })!;
        reading = Task.WhenAll(Keep(process.StandardOutput, output), Keep(process.StandardError, errors));
        Running[this] = true;
    }

    /// <summary>
    /// Kills every program that has not been disposed of, except those that end by themselves, and waits for each to end.
    /// Any thread may call it.
    /// </summary>
    public static void EndAll()
    {
        foreach (var program in Running.Keys.Where(program => !program.EndsByItself))
        {
            try
            {
                program.process.Kill();
                program.process.WaitForExit(Patience.Limit);
            }
            catch (InvalidOperationException)
            {
                // Disposed of meanwhile, so it has ended.
            }
        }
    }

    /// <summary>Whether <see cref="EndAll"/> leaves it to end by itself.</summary>
    public bool EndsByItself { get; init; }

    /// <summary>The process's id.</summary>
    public int Id => process.Id;

    /// <summary>The lines of standard output so far.</summary>
    public string[] Output => [.. output];

    /// <summary>The lines of standard error so far.</summary>
    public string[] Errors => [.. errors];

    /// <summary>Whether it has printed an error of the engine console, or an exception that ended it.</summary>
    public bool HasWrittenError => output.Concat(errors).Any(line => line.StartsWith("error:") || line.StartsWith("Unhandled"));

    /// <summary>The most bytes that it has had in memory at once.</summary>
    public long PeakMemory
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>The next line of output that holds the text, after the one that was found last.</summary>
    public string AwaitLine(string text)
    {
        Patience.Until(() => reading.IsCompleted || Find() >= 0, () => $"'{text}' from {this}");
        if (Find() is not (>= 0 and var index))
            throw new InvalidOperationException($"The output ended without '{text}': {this}");

        linesPassed = index + 1;
        return Output[index];

        int Find() => Array.FindIndex(Output, linesPassed, line => line.Contains(text));
    }

    /// <summary>The exit code, once all output has been read.</summary>
    public int AwaitExit() =>
        process.WaitForExit(Patience.Limit) && reading.Wait(Patience.Limit)
            ? process.ExitCode
            : throw new TimeoutException($"Waited in vain for the end of {this}");

    /// <summary>Writes a line to its standard input.</summary>
    public void Tell(string line) => process.StandardInput.WriteLine(line);

    public override string ToString() => string.Join('\n', [$"{process.StartInfo.FileName}, which wrote:", .. output, .. errors]);

    public void Dispose()
    {
        Running.TryRemove(this, out _);
        process.Kill();
        AwaitExit();
        process.Dispose();
    }

    // On threads of their own, because callers block the pool's while they wait.
    private static Task Keep(StreamReader stream, ConcurrentQueue<string> lines) => Task.Factory.StartNew(
        () =>
        {
            while (stream.ReadLine() is { } line)
                lines.Enqueue(line);
        },
        TaskCreationOptions.LongRunning);
}
