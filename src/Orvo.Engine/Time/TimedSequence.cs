using System.Collections;

namespace Orvo.Engine;

/// <summary>
/// An iterator that runs across frames. It yields null to wait a frame, a <see cref="Wait"/> to wait some time, and
/// another sequence or iterator to wait for its end. It ends with its component, and rests while the owner is inactive.
/// One that fails ends there, and so does each sequence that awaits it.
/// </summary>
public sealed class TimedSequence
{
    private static readonly List<TimedSequence> Running = [];

    private readonly Component host;
    private readonly IEnumerator steps;
    private bool hasEnded;
    private bool hasFailed;
    private long restingSince;
    private TimeSpan due;
    private TimedSequence? awaited;
    private bool ownsAwaited;
    private List<TimedSequence>? waiters;

    private TimedSequence(Component host, IEnumerator steps)
    {
        this.host = host;
        this.steps = steps;
    }

    /// <summary>False once it has run out, failed or been stopped, or its component is gone.</summary>
    public bool IsRunning => !hasEnded && host.IsAlive;

    private bool MayGoOn => IsRunning && host.IsOwnerActive && awaited is not { IsRunning: true };

    /// <summary>Ends the sequence where it is, with an iterator that it yielded; a sequence that it awaits goes on.</summary>
    public void Stop()
    {
        hasEnded = true;
        if (ownsAwaited)
            awaited?.Stop();
    }

    internal static TimedSequence Start(Component host, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var sequence = new TimedSequence(host, steps);
        if (sequence.IsRunning)
            sequence.Advance();
        if (sequence.IsRunning)
            Running.Add(sequence);
        return sequence;
    }

    internal static void AdvanceAll()
    {
        // By index, because a step may start more sequences.
        for (var i = 0; i < Running.Count; i++)
        {
            var sequence = Running[i];
            if (sequence.due <= GameClock.Elapsed && sequence.restingSince < GameClock.FrameNumber && sequence.MayGoOn)
                sequence.Advance();
        }
        Running.RemoveAll(static sequence => !sequence.IsRunning);
    }

    internal static void StopAll()
    {
        Running.ForEach(sequence => sequence.Stop());
        Running.Clear();
    }

    private void Advance()
    {
        try
        {
            while (IsRunning && !AwaitedHasFailed() && steps.MoveNext())
            {
                if (RestsFor(steps.Current))
                    return;
            }
        }
        catch (Exception exception)
        {
            EngineConsole.Error($"A timed sequence of {host} failed: {exception}");
            hasFailed = true;
        }

        Stop();

        // Waiters go on in this very frame, wherever they stand in the list.
        waiters?.ForEach(waiter =>
        {
            if (waiter.awaited == this && waiter.MayGoOn)
                waiter.Advance();
        });
    }

    /// <summary>
    /// Whether the sequence that it awaited failed, which fails this one too: its next step would build on what never
    /// happened. Asked before each step, as that one may fail at once, or while this one rests.
    /// </summary>
    private bool AwaitedHasFailed()
    {
        if (awaited is not { hasFailed: true })
            return false;

        EngineConsole.Error($"A timed sequence of {host} ends unfinished, as one that it awaited failed");
        hasFailed = true;
        return true;
    }

    private bool RestsFor(object? yielded)
    {
        restingSince = GameClock.FrameNumber;
        due = yielded is Wait wait ? GameClock.Elapsed + wait.Duration : TimeSpan.Zero;
        awaited = yielded is IEnumerator inner ? Start(host, inner) : yielded as TimedSequence;
        ownsAwaited = yielded is IEnumerator;
        if (awaited is { IsRunning: true })
            (awaited.waiters ??= []).Add(this);

        return awaited?.IsRunning ?? true;
    }
}
