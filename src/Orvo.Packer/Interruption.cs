using System.Runtime.InteropServices;

namespace Orvo.Packer;

/// <summary>
/// Turns the first Ctrl-C or termination signal into a request to stop, so that the work can leave its output as it
/// was. A second signal ends the process at once, for work that does not come to a stopping point soon enough.
/// </summary>
internal sealed class Interruption : IDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private readonly PosixSignalRegistration[] registrations;
    private int signal;

    public Interruption() => registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM)];

    /// <summary>Cancelled by the first signal.</summary>
    public CancellationToken Token => stopping.Token;

    /// <summary>The exit code once stopped, as a shell reports the end by that signal.</summary>
    public int ExitCode => signal == (int)PosixSignal.SIGTERM ? 143 : 130;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        stopping.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal each) => PosixSignalRegistration.Create(each, Stop);

    private void Stop(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref signal, (int)context.Signal, 0) != 0)
            return;

        context.Cancel = true;
        stopping.Cancel();
    }
}
