using System.Collections.Concurrent;

namespace Orvo.Rehearsal;

/// <summary>
/// Starts programs that the system ends as soon as this process ends, however it ends: even a process that is killed
/// outright leaves none of them behind. Each has a session of its own, which a Ctrl-C in the terminal does not reach, so
/// that only this process hears it and ends them itself. Only Linux can be asked to; elsewhere they are started as they are.
/// </summary>
public static class Tether
{
    /// <summary>The commands that do it, which Linux systems keep on the path.</summary>
    public static readonly string[] Commands = ["setpriv", "setsid"];

    private static readonly BlockingCollection<Action> Starts = [];

    // Linux counts a child's parent by the thread that started it, and ends the child with that thread: so each is started
    // from one thread, which lasts as long as the process.
    static Tether() => new Thread(() =>
    {
        foreach (var start in Starts.GetConsumingEnumerable())
            start();
    })
    { IsBackground = true, Name = "tether" }.Start();

    /// <summary>Those of <see cref="Commands"/> that the path lacks; none where they are not used.</summary>
    public static string[] Lacking => [.. Commands.Where(command => !IsFound(command))];

    /// <summary>
    /// Has <paramref name="start"/> run the program through the system's tether, and returns what it returns. It should
    /// start the program and return at once; the program keeps its process id.
    /// </summary>
    public static T Start<T>(string program, IEnumerable<string> arguments, Func<string, IEnumerable<string>, T> start)
    {
        if (!OperatingSystem.IsLinux())
            return start(program, arguments);

        // A child is never the leader of its parent's group, so setsid needs no fork, and the id stays the program's.
        var started = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Starts.Add(() =>
        {
            try
            {
                started.SetResult(start("setpriv", ["--pdeathsig", "KILL", "--", "setsid", "--", program, .. arguments]));
            }
            catch (Exception exception)
            {
                started.SetException(exception);
            }
        });
        return started.Task.GetAwaiter().GetResult();
    }

    // Where the tether is not used, it lacks nothing.
    private static bool IsFound(string command)
    {
        if (!OperatingSystem.IsLinux())
            return true;

        const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var file = Path.Combine(folder, command);
            if (File.Exists(file) && (File.GetUnixFileMode(file) & Runnable) != 0)
                return true;
        }
        return false;
    }
}
