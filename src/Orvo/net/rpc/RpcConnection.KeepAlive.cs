namespace Orvo.Core;

// Every connection answers probes. Sending them, and closing connections that stop answering, is switched on process-wide.
public partial class RpcConnection
{
    /// <summary>Seconds between two probes.</summary>
    public const int KEEP_ALIVE_INTERVAL = 10;

    /// <summary>Seconds without an answer after which a connection is closed. Other traffic does not count as one.</summary>
    public const int NETWORK_DEAD_TIME = 180;

    private const int NeverProbed = 0;

    // Otherwise a peer that probes and never reads could pile up answers until memory runs out.
    private const int MaxBacklogToAnswer = 1 << 20;

    private static readonly byte[] probeFrame = BuildFrame(Envelope.Reserved(MsgID.CMD_KEEP_ALIVE), default);
    private static readonly byte[] answerFrame = BuildFrame(Envelope.Reserved(MsgID.MSG_KEEP_ALIVE), default);

    private static Thread? scanThread;
    private static volatile bool IsKeepAliveEnabled;

    private volatile int LastSendKeepAliveTick = NeverProbed;
    private volatile int LastRecvKeepAliveRespTick;

    /// <summary>Switches the check on or off, from one thread. Switching it on starts every connection's count afresh.</summary>
    public static void SetKeepAlive(bool enabled)
    {
        if (enabled && !IsKeepAliveEnabled)
        {
            foreach (var connection in OpenConnections())
                connection.LastSendKeepAliveTick = NeverProbed;
        }

        IsKeepAliveEnabled = enabled;
        if (enabled && scanThread is null)
        {
            scanThread = ThreadUtil.NewBg("keepAlive", DoScan, ThreadPriority.Normal);
            scanThread.Start();
        }
    }

    /// <summary>Like <see cref="SetKeepAlive"/>, but never switches the check off.</summary>
    public static void SetKeepAliveMixed(bool enabled)
    {
        if (!IsKeepAliveEnabled)
            SetKeepAlive(enabled);
    }

    /// <summary>The check's clock, in seconds.</summary>
    public static int GetTickCount() => DateMgr.Local.Now;

    /// <summary>Answers a probe of the peer; always true.</summary>
    public bool CMD_KEEP_ALIVE()
    {
        if (toBeSendQueue.Count < MaxBacklogToAnswer)
            Send(answerFrame);
        return true;
    }

    /// <summary>Probes every connection that takes part, and closes the dead ones.</summary>
    internal static void Scan()
    {
        foreach (var connection in OpenConnections())
        {
            if (!connection.KeepAlive())
                connection.Lose("Connection has be dead.");
        }
    }

    private static void DoScan()
    {
        while (true)
        {
            try
            {
                if (IsKeepAliveEnabled)
                    Scan();
            }
            catch (Exception exception)
            {
                LogMgr.Instance.Exception(exception);
            }
            Thread.Sleep(TimeSpan.FromSeconds(KEEP_ALIVE_INTERVAL));
        }
    }

    private bool MSG_KEEP_ALIVE()
    {
        LastRecvKeepAliveRespTick = GetTickCount();
        return true;
    }

    /// <summary>Sends a probe; false, instead, when the peer has been silent for too long.</summary>
    private bool KeepAlive()
    {
        if ((Attrib & ATTRIB_KEEP_ALIVE) == 0 || !isConnected)
            return true;

        var now = GetTickCount();
        if (LastSendKeepAliveTick == NeverProbed)
        {
            // A connection that does not read yet would never see the answer.
            if (!canReceive)
                return true;
            LastRecvKeepAliveRespTick = now;
        }
        else if (now - LastRecvKeepAliveRespTick > NETWORK_DEAD_TIME)
        {
            return false;
        }

        LastSendKeepAliveTick = now;
        Send(probeFrame);
        return true;
    }
}
