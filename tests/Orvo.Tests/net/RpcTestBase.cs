using System.Net.Sockets;
using Orvo.Core;
using Orvo.Core.Network;

namespace Orvo.Tests;

/// <summary>Records what the process-wide handlers are told, and closes every connection after each test.</summary>
public abstract class RpcTestBase : IDisposable
{
    private readonly List<Socket> sockets = [];

    protected RpcTestBase()
    {
        RpcConnection.OnMsgArrived = (connection, cookie, id, args) => Arrivals.Add((connection, cookie, id, args));
        RpcConnection.OnResponseArrived = (connection, cookie, args) => Arrivals.Add((connection, cookie, null, args));
        RpcConnection.OnConnectionLost = (connection, passive, desc) => Losses.Add((connection, passive, desc));
    }

    /// <summary>Messages, and responses, which have no id.</summary>
    private protected Inbox<(RpcConnection Connection, int Cookie, int? Id, Dbase? Args)> Arrivals { get; } = new();

    private protected Inbox<(RpcConnection Connection, bool Passive, object? Desc)> Losses { get; } = new();

    private protected CapturedLog Log { get; } = new();

    public virtual void Dispose()
    {
        RpcConnection.OnMsgArrived = null;
        RpcConnection.OnResponseArrived = null;
        RpcConnection.OnConnectionLost = null;
        Scheduler.I = null;

        foreach (var connection in RpcConnection.OpenConnections())
            connection.Dispose("the test is over");
        sockets.ForEach(socket => socket.Dispose());
        Log.Dispose();
    }

    private protected static Dbase Record(object value) => new() { ["value"] = value };

    private protected static byte[] Body(object value) => JsonBinary.Serialize(Record(value), true);

    private protected (RpcConnection Connection, RawPeer Peer) ConnectToPeer(int maxRecvPktLen = 0, bool receive = true)
    {
        var (near, far) = Loopback.Pair();
        sockets.Add(far);
        var connection = RpcConnection.Create(near, 0, maxRecvPktLen)!;
        connection.CanReceive = receive;
        return (connection, new RawPeer(far));
    }

    private protected void AssertArrives(int cookie, int? id, object? value)
    {
        var arrival = Arrivals.Next();
        Assert.Equal((cookie, id, value), (arrival.Cookie, arrival.Id, arrival.Args?["value"]));
    }

    private protected void AssertLost(RpcConnection connection, string description)
    {
        var loss = Losses.Next();
        Assert.Equal((connection, true, description), (loss.Connection, loss.Passive, connection.GetLastDisposeDesc()));
        Assert.False(connection.IsConnected);
    }

    /// <summary>Queues callbacks for the test's own thread, as the game's main loop does.</summary>
    private protected sealed class QueueingScheduler : Scheduler
    {
        public Inbox<Action> Posted { get; } = new();

        public override void Do(Action a) => Posted.Add(a);
    }
}
