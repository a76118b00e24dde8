using System.Diagnostics;

namespace Orvo.Core;

// A socket with room takes each packet at once, so packets would never queue up, and each would cost its sender a system
// call: several times what it cost to build. So a sender in a burst leaves the socket to the thread pool, and what it
// sends meanwhile goes out together.
public partial class RpcConnection
{
    private const int BurstLength = 16;

    private static readonly TimeSpan BurstTime = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan FlushPatience = TimeSpan.FromSeconds(1);

    private SendingQueue? postponed;
    private int sendsSinceCheck;
    private long lastBurstCheck;

    /// <summary>Counts a send that found the socket idle. Only the thread that set <c>isSending</c> may ask.</summary>
    private bool IsBursting()
    {
        if (++sendsSinceCheck < BurstLength)
            return false;

        var previous = lastBurstCheck;
        (sendsSinceCheck, lastBurstCheck) = (0, Stopwatch.GetTimestamp());
        return Stopwatch.GetElapsedTime(previous, lastBurstCheck) < BurstTime;
    }

    private void Postpone(SendingQueue batch)
    {
        Volatile.Write(ref postponed, batch);
        ThreadPool.UnsafeQueueUserWorkItem(static self => self.SendPostponed(), this, preferLocal: false);
    }

    private void SendPostponed()
    {
        if (Interlocked.Exchange(ref postponed, null) is { } batch)
            SendToSocket(batch);
    }

    /// <summary>Gives the socket all that it has room for, so that a close loses nothing merely for being postponed.</summary>
    private void Flush() => SpinWait.SpinUntil(TryFlush, FlushPatience);

    private bool TryFlush()
    {
        SendPostponed();
        lock (syncRoot)
            return !isConnected || !isSending || isSendBlocked;
    }
}
