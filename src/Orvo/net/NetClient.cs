using System.Net;
using System.Net.Sockets;
using Orvo.Core.Network;

namespace Orvo.Core;

/// <summary>Makes one attempt to connect to a server. Another attempt takes another client.</summary>
public class NetClient
{
    private const AddressFamily CurAddressFamily = AddressFamily.InterNetwork;

    private Action<bool, RpcConnection?, string?, object?>? callback;
    private object? state;

    /// <summary>The host is an IPv4 or IPv6 address, or a name, whose first IPv4 address is used.</summary>
    [Bound]
    public NetClient(string host, int port)
    {
        Host = host;
        Port = port;
    }

    public string Host { get; }

    public int Port { get; }

    /// <summary>Finds the addresses of a name. Tests replace it, since what a name resolves to is up to the machine.</summary>
    internal Func<string, Task<IPAddress[]>> LookUp { get; init; } = Dns.GetHostAddressesAsync;

    /// <summary>
    /// Starts connecting. The callback gets (success, connection, error, state) once, through the <see cref="Scheduler"/>.
    /// The connection reads nothing until its <see cref="RpcConnection.CanReceive"/> is set.
    /// </summary>
    [Bound]
    public virtual void ConnectAsyn(Action<bool, RpcConnection?, string?, object?> callback, object? state)
    {
        if (callback is null)
            throw new ArgumentException("_callback != null.");
        if (Interlocked.CompareExchange(ref this.callback, callback, null) is not null)
            throw new InvalidOperationException("不允许同时发起多次连接请求");

        this.state = state;
        _ = Task.Run(Connect);
    }

    private async Task Connect()
    {
        try
        {
            if (await Resolve() is not { } address)
                Complete(null, $"Can't resolve {Host}.");
            else if (await TryToConnect(address) is { } connection)
                Complete(connection, null);
            else
                Complete(null, "can't create rpcconnection for client.");
        }
        catch (Exception exception)
        {
            Complete(null, exception.Message);
        }
    }

    private async Task<IPAddress?> Resolve() =>
        IPAddress.TryParse(Host, out var literal)
            ? literal
            : Array.Find(await LookUp(Host), address => address.AddressFamily == CurAddressFamily);

    private async Task<RpcConnection?> TryToConnect(IPAddress address)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        RpcConnection? connection = null;
        try
        {
            await socket.ConnectAsync(address, Port);
            return connection = RpcConnection.Create(socket);
        }
        finally
        {
            if (connection is null)
                socket.Close();
        }
    }

    private void Complete(RpcConnection? connection, string? error) =>
        Scheduler.DoActionLogged(() => callback!(connection is not null, connection, error, state));
}
