using System.Net;
using System.Net.Sockets;
using Orvo.Core.Network;

namespace Orvo.Core;

/// <summary>
/// A channel of messages and responses over one TCP socket, the same at both ends. Any thread may send or close.
/// Failures are never thrown at the user: the connection closes and <see cref="OnConnectionLost"/> says why.
/// </summary>
/// <remarks>
/// There are three locks: the connection's (<c>syncRoot</c>), its send queue's and the registry's. The connection lock
/// comes first, the other two are never held together, and no callback is posted under any of them.
/// </remarks>
public partial class RpcConnection
{
    /// <summary>The <see cref="Attrib"/> bit that includes the connection in the keep-alive check; set at first.</summary>
    public const int ATTRIB_KEEP_ALIVE = 1;

    /// <summary>The <see cref="Attrib"/> bit that logs every packet as a hex dump.</summary>
    public const int ATTRIB_DEBUG_CLIENT = 2;

    /// <summary>An id for "no connection", for the script modules' own use.</summary>
    public const int INVALID_CONNECTION_ID = -1;

    /// <summary>The packet length, in bytes, of a connection that is given none.</summary>
    public const int DEFAULT_MAX_PACKET_LEN = 8192;

    /// <summary>The largest packet length that a connection can be created with.</summary>
    public const int ALLOWED_MAX_PACKET_LEN = 65536;

    /// <summary>New connections are refused while more than this many are open, so one more than this can be.</summary>
    public const int MAX_CONNECTION = 100;

    // A busy peer can make socket operations complete at once without end. After this many in a row the work moves to
    // the back of the thread pool's queue, so that it holds up neither the main thread nor other connections.
    private const int MaxOperationsInARow = 16;

    /// <summary>Gets (connection, cookie, message id, arguments) for the messages of every connection.</summary>
    [Bound]
    public static Action<RpcConnection, int, ushort, Dbase?>? OnMsgArrived;

    /// <summary>Gets (connection, cookie, result) for the responses of every connection.</summary>
    [Bound]
    public static Action<RpcConnection, int, Dbase?>? OnResponseArrived;

    /// <summary>Gets (connection, passive, description) once per close; the description is text or a socket error.</summary>
    [Bound]
    public static Action<RpcConnection, bool, object?>? OnConnectionLost;

    /// <summary><see cref="ATTRIB_KEEP_ALIVE"/> and <see cref="ATTRIB_DEBUG_CLIENT"/>, as bits.</summary>
    public int Attrib = ATTRIB_KEEP_ALIVE;

    private static readonly Dictionary<int, RpcConnection> allConn = [];
    private static int connectionIdSeed = 1;

    private readonly Lock syncRoot = new();
    private readonly Socket socket;
    private volatile bool isConnected;
    private string disposeDesc = "";

    private RpcConnection(Socket socket, int maxSendPktLen, int maxRecvPktLen)
    {
        this.socket = socket;
        ConnID = GetNextConnID();
        RemoteAddr = socket.RemoteEndPoint as IPEndPoint ?? throw new SocketException((int)SocketError.NotConnected);
        LocalAddr = (IPEndPoint)socket.LocalEndPoint!;
        socket.NoDelay = true;
        InitReceiver(BoundPacketLen(maxRecvPktLen));
        InitSender(BoundPacketLen(maxSendPktLen));
        isConnected = true;
        LogDebug("连接建立");
    }

    /// <summary>True until the connection closes; it never reopens.</summary>
    [Bound]
    public bool IsConnected => isConnected;

    /// <summary>Unique in the process, and never 0.</summary>
    public int ConnID { get; }

    /// <summary>This end's address; still known after the close.</summary>
    public IPEndPoint LocalAddr { get; }

    /// <summary>The peer's address; still known after the close.</summary>
    public IPEndPoint RemoteAddr { get; }

    private bool IsDebugged => (Attrib & ATTRIB_DEBUG_CLIENT) != 0;

    /// <summary>Takes over a connected socket. Gives null, and leaves the socket to the caller, when it is refused.</summary>
    public static RpcConnection? Create(Socket socket) => Create(socket, 0, 0);

    /// <summary>The same with the largest packets to send and to accept, in bytes; 0 selects the default.</summary>
    public static RpcConnection? Create(Socket socket, int maxSendPktLen, int maxRecvPktLen)
    {
        lock (allConn)
        {
            if (allConn.Count > MAX_CONNECTION)
            {
                LogMgr.Instance.Info("超过最大连接数:{0}", MAX_CONNECTION);
                return null;
            }

            try
            {
                var connection = new RpcConnection(socket, maxSendPktLen, maxRecvPktLen);
                return allConn[connection.ConnID] = connection;
            }
            catch (Exception exception)
            {
                LogMgr.Instance.Exception(exception);
                return null;
            }
        }
    }

    /// <summary>Closes the connection, unless it is closed already. Packets that the socket has no room for are lost.</summary>
    [Bound]
    public void Dispose(string? desc) => DoDispose(passive: false, desc);

    /// <summary>Why the connection closed; empty while it is open.</summary>
    [Bound]
    public string GetLastDisposeDesc() => disposeDesc;

    /// <summary>Logs at the debug level, after the connection's addresses.</summary>
    public void LogDebug(string msg) => LogMgr.Instance.Debug("[{0}=>{1}]{2}", RemoteAddr, LocalAddr, msg);

    /// <summary>Logs at the information level, after the connection's addresses.</summary>
    public void LogInfo(string msg) => LogMgr.Instance.Info("[{0}=>{1}]{2}", RemoteAddr, LocalAddr, msg);

    internal static int GetNextConnID()
    {
        int id;
        do
            id = Interlocked.Increment(ref connectionIdSeed);
        while (id == 0);
        return id;
    }

    /// <summary>A snapshot of the registry, to work through without its lock.</summary>
    internal static RpcConnection[] OpenConnections()
    {
        lock (allConn)
            return [.. allConn.Values];
    }

    private static int BoundPacketLen(int length) =>
        length <= 0 ? DEFAULT_MAX_PACKET_LEN : Math.Min(length, ALLOWED_MAX_PACKET_LEN);

    private void Trace(string msg)
    {
        if (IsDebugged)
            LogInfo(msg);
    }

    private void TracePacket(string direction, byte[] pkt, int offset, int len)
    {
        if (!IsDebugged)
            return;

        LogInfo(direction);
        LogInfo(BuildPacketString(pkt, offset, len));
    }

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
            lock (allConn)
                allConn.Remove(ConnID);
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
        try
        {
            UninitReceiver();
            UninitSender();

            // Closing with a receive in flight would otherwise reset the connection and discard what was just sent.
            if (socket.Connected)
                socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception exception)
        {
            LogMgr.Instance.Exception(exception);
        }
        socket.Close();
    }
}
