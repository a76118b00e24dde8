using System.Net.Sockets;
using Orvo.Core.Network;

namespace Orvo.Core;

// A connection closes once: actively when its user asks, passively when it fails. The first description stays.
public partial class RpcConnection
{
    private string disposeDesc = "";

    /// <summary>Closes the connection, unless it is closed already. Packets that the socket has no room for are lost.</summary>
    [Bound]
    public void Dispose(string? desc) => DoDispose(passive: false, desc);

    /// <summary>Why the connection closed; empty while it is open.</summary>
    [Bound]
    public string GetLastDisposeDesc() => disposeDesc;

    /// <summary>Closes passively. This runs on threads where an exception from the handler would end the process.</summary>
    private void Lose(object desc)
    {
        try
        {
            DoDispose(passive: true, desc);
        }
        catch (Exception exception)
        {
            LogMgr.Instance.Exception(exception);
        }
    }

    private void Fail(Exception exception)
    {
        LogMgr.Instance.Exception(exception);
        Lose(exception.Message);
    }

    private void DoDispose(bool passive, object? desc)
    {
        Flush();
        var wasReset = desc is SocketError.ConnectionReset;
        lock (syncRoot)
        {
            if (!isConnected)
                return;

            // The description goes first, so that whoever sees the connection closed also sees why.
            disposeDesc = wasReset ? "ex" : desc?.ToString() ?? "";
            isConnected = false;
            ReleaseSocket();
            Unregister();
        }

        if (passive && !wasReset)
            LogInfo($"关闭连接({disposeDesc})");
        else
            LogDebug($"关闭连接{disposeDesc}");

        if (OnConnectionLost is not null)
            Scheduler.DoAction(() => OnConnectionLost?.Invoke(this, passive, desc));
    }

    private void ReleaseSocket()
    {
        var closing = socket!;
        socket = null;
        try
        {
            UninitReceiver();
            UninitSender();

            // Closing with a receive in flight would otherwise reset the connection and discard what was just sent.
            if (closing.Connected)
                closing.Shutdown(SocketShutdown.Send);
        }
        catch (Exception exception)
        {
            LogMgr.Instance.Exception(exception);
        }
        closing.Close();
    }
}
