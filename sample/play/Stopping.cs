using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sample.Play;

/// <summary>
/// What a signal that ends this program ends first. The runtime alone would leave the programs that it started running,
/// and its temporary folders behind.
/// </summary>
internal static class Stopping
{
    private static readonly (PosixSignal Signal, int Number)[] Signals =
    [
        (PosixSignal.SIGHUP, 1), (PosixSignal.SIGINT, 2), (PosixSignal.SIGQUIT, 3), (PosixSignal.SIGTERM, 15),
    ];

    private static readonly CancellationTokenSource Signalled = new();

    // Held, because a registration that is collected stops listening.
    private static PosixSignalRegistration[] registrations = [];

    // Written by the signal's thread before it ends any program, so that a thread which finds one gone sees it.
    private static volatile StrongBox<int>? status;

    /// <summary>What the program should end with once a signal has come: 128 and the signal's number, as a shell reports it.</summary>
    public static int? Status => status?.Value;

    /// <summary>From now on SIGHUP, SIGINT, SIGQUIT and SIGTERM end every program that this one runs, then run the cleanups.</summary>
    public static void Arm() => registrations =
    [
        .. Signals.Select(signal => PosixSignalRegistration.Create(signal.Signal, context => Stop(context, signal.Number))),
    ];

    /// <summary>Has a signal run the cleanup, newest first, until the registration is disposed of.</summary>
    public static CancellationTokenRegistration Add(Action cleanup) => Signalled.Token.Register(cleanup);

    // Then the signal ends the process, with the status that a shell reports for it. The main thread may end it first, as
    // it finds its programs gone: it then takes the status from here.
    private static void Stop(PosixSignalContext context, int signal)
    {
        status = new(128 + signal);

        // What the program says while its children vanish beneath it would be noise.
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        RunningProgram.EndAll();
        try
        {
            Signalled.Cancel();
        }
        catch (AggregateException)
        {
            // Every cleanup has had its turn; one that failed has nobody left to tell.
        }

        // Left uncancelled, SIGINT and SIGQUIT go on to end the process as they would have, and on its way out the runtime
        // deletes its diagnostic pipes from the temporary folder. After SIGHUP or SIGTERM it would leave them there; an exit
        // of this program's own deletes them.
        if (context.Signal is PosixSignal.SIGHUP or PosixSignal.SIGTERM)
        {
            context.Cancel = true;
            Environment.Exit(status.Value);
        }
    }
}
