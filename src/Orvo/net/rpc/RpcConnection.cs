using System.Net;
using System.Net.Sockets;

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

    private readonly Lock syncRoot = new();
    private volatile bool isConnected;

    /// <summary>Null once the connection has closed, as are the socket operations: a closed connection holds on to nothing.</summary>
    private Socket? socket;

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

    /// <summary>Logs at the debug level, after the connection's addresses.</summary>
    public void LogDebug(string msg) => LogMgr.Instance.Debug("[{0}=>{1}]{2}", RemoteAddr, LocalAddr, msg);

    /// <summary>Logs at the information level, after the connection's addresses.</summary>
    public void LogInfo(string msg) => LogMgr.Instance.Info("[{0}=>{1}]{2}", RemoteAddr, LocalAddr, msg);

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
}
