/*
 * Gives each RPC test fresh records of arrivals and losses, a captured log, and connections over a
 * socket pair. The handlers and the scheduler are static, and xUnit creates an instance for each
 * test, so the constructor installs the handlers and Dispose clears them; tests that use them must
 * not run at the same time. Dispose also waits until every open connection has reported its end.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Orvo.Core;
using Orvo.Core.Network;

namespace Orvo.Tests;

/// <summary>Records what the process-wide handlers are told, and closes every connection after each test.</summary>
public abstract class RpcTestBase : IDisposable
{
    /// <summary>
    /// Holds only the far ends that the raw peers use; the near ends are closed through their
    /// connections.
    /// </summary>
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
        // Must be cleared before the connections are closed: a scheduler that merely queues would
        // keep their reports back, and the wait below would not succeed.
        Scheduler.I = null;

        // Closing one end closes the other on a pool thread, whose report must not reach the next test.
        var reported = new ConcurrentBag<RpcConnection>();
        RpcConnection.OnConnectionLost = (connection, _, _) => reported.Add(connection);
        // The list is taken before the first close, because connections may vanish from it as they
        // close.
        var open = RpcConnection.OpenConnections();
        Array.ForEach(open, connection => connection.Dispose("the test is over"));
        Loopback.WaitUntil(() => open.All(reported.Contains));
        RpcConnection.OnConnectionLost = null;

        sockets.ForEach(socket => socket.Dispose());
        Log.Dispose();
    }

    private protected static Dbase Record(object value) => new() { ["value"] = value };

    private protected static byte[] Body(object value) => JsonBinary.Serialize(Record(value), true);

    /// <summary>
    /// A maxRecvPktLen of 0 selects the default window of 8192 bytes. With receive set to false
    /// nothing is read until the test sets CanReceive.
    /// </summary>
    private protected (RpcConnection Connection, RawPeer Peer) ConnectToPeer(int maxRecvPktLen = 0, bool receive = true)
    {
        var (near, far) = Loopback.Pair();
        sockets.Add(far);
        var connection = RpcConnection.Create(near, 0, maxRecvPktLen)!;
        connection.CanReceive = receive;
        return (connection, new RawPeer(far));
    }

    /// <summary>
    /// Takes the next arrival, so calls must follow the expected order. A null id means a response,
    /// and a null value stands for an empty body.
    /// </summary>
    private protected void AssertArrives(int cookie, int? id, object? value)
    {
        var arrival = Arrivals.Next();
        Assert.Equal((cookie, id, value), (arrival.Cookie, arrival.Id, arrival.Args?["value"]));
    }

    /// <summary>
    /// Expects a passive loss, one that did not come from a call of Dispose in the test.
    /// </summary>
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
