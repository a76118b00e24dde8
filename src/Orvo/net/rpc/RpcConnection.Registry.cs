using System.Net.Sockets;

namespace Orvo.Core;

// The open connections of the process, by id. The map is also its own lock.
public partial class RpcConnection
{
    /// <summary>New connections are refused while more than this many are open, so one more than this can be.</summary>
    public const int MAX_CONNECTION = 100;

    private static readonly Dictionary<int, RpcConnection> allConn = [];
    private static int connectionIdSeed = 1;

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

    private void Unregister()
    {
        lock (allConn)
            allConn.Remove(ConnID);
    }
}
