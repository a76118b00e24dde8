using System.Net;
using System.Net.Sockets;
using Orvo.Core.Network;

namespace Orvo.Core;

/// <summary>Accepts RPC connections on a port of every IPv4 address.</summary>
/// <param name="backLog">How many peers may wait to be accepted; 100 when not positive.</param>
public class NetServer(int backLog)
{
    private const int DefaultBackLog = 100;

    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(10);

    private readonly Lock syncRoot = new();
    private readonly int backLog = backLog > 0 ? backLog : DefaultBackLog;
    private volatile Socket? listener;

    /// <summary>Hears of a connection that the server has accepted.</summary>
    public delegate void NewConnectionCallback(NetServer server, RpcConnection conn);

    /// <summary>Raised through the <see cref="Scheduler"/>; set <see cref="RpcConnection.CanReceive"/> to start reading.</summary>
    public event NewConnectionCallback? OnNewConnection;

    /// <summary>Stops listening. Connections already accepted stay open.</summary>
    public virtual void DisposeListener()
    {
        lock (syncRoot)
        {
            var closing = listener;
            listener = null;
            closing?.Close();
        }
    }

    /// <summary>Listens on the port, in place of any earlier one; false, with a log line, when that fails.</summary>
    public virtual bool StartListener(int port)
    {
        lock (syncRoot)
        {
            try
            {
                DisposeListener();
                var socket = listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(IPAddress.Any, port));
                socket.Listen(backLog);
                _ = Task.Run(() => HandleAccept(socket));
                LogMgr.Instance.Info("Succ to start server on port:{0}.", port);
                return true;
            }
            catch (Exception exception)
            {
                LogMgr.Instance.Info("Failed to bind port:{0}({1}).", port, exception.Message);
                DisposeListener();
                return false;
            }
        }
    }

    private async Task HandleAccept(Socket acceptor)
    {
        while (acceptor == listener)
        {
            try
            {
                DoHandleAccept(await acceptor.AcceptAsync());
            }
            catch (SocketException)
            {
                // A peer gave up, or the process is out of descriptors. The latter lasts a while, so don't spin on it.
                await Task.Delay(RetryPause);
            }
            catch (Exception exception)
            {
                GiveUp(acceptor, exception);
            }
        }
    }

    private void DoHandleAccept(Socket socket)
    {
        if (socket.Connected && RpcConnection.Create(socket) is { } connection)
            Scheduler.DoActionLogged(() => OnNewConnection?.Invoke(this, connection));
        else
            socket.Close();
    }

    private void GiveUp(Socket acceptor, Exception exception)
    {
        lock (syncRoot)
        {
            if (acceptor != listener)
                return;
            DisposeListener();
        }
        LogMgr.Instance.Error("发起等待客户连接进入请求时异常:{0}", exception.Message);
    }
}
