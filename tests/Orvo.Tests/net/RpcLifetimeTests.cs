/*
 * Follows RPC connections from their making to their end, and checks what each side learns of it.
 * Most tests take a connection and its raw peer from ConnectToPeer, end it in some way, and
 * compare the bytes that the peer reads, the reports in Losses and the stored description. The
 * later tests go through NetClient and NetServer, where Connect waits for the client's callback
 * and returns its arguments.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Orvo.Core;
using Orvo.Core.Network;

namespace Orvo.Tests;

public class RpcLifetimeTests : RpcTestBase
{
    /// <summary>
    /// Without a description the report carries null, while the connection stores an empty text.
    /// </summary>
    [Theory]
    [InlineData("logged out", "logged out")]
    [InlineData(null, "")]
    public void Closing_reports_once_and_lets_the_peer_read_what_was_sent(string? desc, string stored)
    {
        var (connection, peer) = ConnectToPeer();

        connection.SendMessage(1, Record("bye"), false);
        connection.Dispose(desc);
        // The first close wins: this one must neither report again nor replace the description,
        // and the send after it is dropped without an error.
        connection.Dispose("again");
        connection.SendMessage(1, Record("too late"), false);

        Assert.Equal(RawPeer.Message(0, 1, Body("bye")), peer.ReadToEnd());
        Assert.Equal((connection, false, desc), Losses.Next());
        Assert.Equal((stored, 0), (connection.GetLastDisposeDesc(), Losses.Count));
    }

    [Fact]
    public void Closing_right_after_a_burst_loses_none_of_it()
    {
        // The 90 lengths, from 30 to 297, let the close fall at different points of the sending.
        // The cookies number the messages, so a lost or misplaced one shows.
        for (var count = 30; count < 300; count += 3)
        {
            var (connection, peer) = ConnectToPeer();

            for (var cookie = 0; cookie < count; cookie++)
                connection.SendMessage(cookie, 1, (Dbase?)null, false);
            connection.Dispose(null);

            Assert.Equal(Enumerable.Range(0, count).SelectMany(cookie => RawPeer.Message(cookie, 1, [])), peer.ReadToEnd());
        }
    }

    [Theory]
    [InlineData(SocketError.Success, "Success")]
    [InlineData(SocketError.ConnectionReset, "ex")]
    public void Tells_how_the_peer_left(SocketError code, string description)
    {
        var (connection, peer) = ConnectToPeer();

        // Lingering for 0 seconds makes Close reset the connection; without it the peer ends in
        // order. The report's flag is true in both cases, as the peer left, where a local Dispose
        // gives false.
        peer.Socket.LingerState = new LingerOption(enable: code == SocketError.ConnectionReset, seconds: 0);
        peer.Socket.Close();

        Assert.Equal((connection, true, code), Losses.Next());
        Assert.Equal(description, connection.GetLastDisposeDesc());
    }

    [Fact]
    public void A_failed_send_closes_without_throwing_even_if_the_handler_does()
    {
        // A connection that does not read cannot notice the peer's close that way, so it has to
        // come out through a send.
        var (connection, peer) = ConnectToPeer(receive: false);
        RpcConnection.OnConnectionLost += (_, _, _) => throw new InvalidOperationException("in the handler");
        peer.Socket.Close();

        // The first send after the close may still succeed, because the system learns only from
        // the peer's reset that nobody reads. Hence the repeated sends until the handler's error
        // is logged.
        Loopback.WaitUntil(() =>
        {
            connection.SendMessage(1, Record(0), false);
            return Log.Lines.Contains("in the handler");
        });

        Assert.IsType<SocketError>(Losses.Next().Desc);
    }

    [Fact]
    public void Closing_from_both_sides_under_traffic_reports_each_connection_once()
    {
        var pairs = Enumerable.Range(0, 40).Select(_ => ConnectToPeer()).ToList();

        // Sending, the peer's close and the local close compete for each connection. Which one
        // ends it is open, so the test checks only that there is one report for each.
        Parallel.Invoke(
            () => pairs.ForEach(pair => pair.Connection.SendMessage(1, new byte[100_000], false)),
            () => pairs.ForEach(pair => pair.Peer.Socket.Close()),
            () => pairs.ForEach(pair => pair.Connection.Dispose("racing")));

        var lost = pairs.Select(_ => Losses.Next().Connection.ConnID).Order();
        // Only the reported numbers are sorted, so this also relies on ConnID rising in the order
        // of creation.
        Assert.Equal(pairs.Select(pair => pair.Connection.ConnID), lost);
        Assert.Equal(0, Losses.Count);
        Assert.Empty(RpcConnection.OpenConnections());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the close comes between a send's first look at the connection and its queueing
    public void A_closed_connection_lets_go_of_what_it_was_sending_and_receiving(bool closeInsideSend)
    {
        const int Count = 8;
        var hook = new LineHook();
        LogMgr.Instance.GSetting.BindDevice(1, hook);
        var closed = new List<WeakReference>();
        // The list keeps the closed connections themselves alive for the first measurement, while
        // the weak references tell later when they are gone.
        var connections = Enumerable.Range(0, Count).Select(_ => CloseInTheMidstOfTransfers(hook, closeInsideSend, closed)).ToList();

        // A closed socket ends its operations on pool threads, and they hold their buffers until then.
        Loopback.WaitUntil(() => ThreadPool.PendingWorkItemCount == 0);
        // What the closed connections still refer to is counted here. The difference to the second
        // measurement is therefore what they held on to.
        var held = GC.GetTotalMemory(forceFullCollection: true);
        connections.Clear();
        Loopback.WaitUntil(() =>
        {
            GC.Collect();
            return !closed.Exists(connection => connection.IsAlive);
        });
        var released = GC.GetTotalMemory(forceFullCollection: true);
        // Eight connections may account for 16384 bytes together. One retained transfer of 1 << 20
        // bytes would go far beyond that. A negative difference is fine, hence the open lower end.
        Assert.InRange(held - released, long.MinValue, Count * 2048); // the connection objects and a few small ones
    }

    [Fact]
    public void Refuses_the_102nd_connection_until_one_closes()
    {
        var connections = Enumerable.Range(0, 101).Select(_ => ConnectToPeer().Connection).ToList();
        using var listener = Loopback.Listen();

        // The limit is applied after the TCP connection is made. The listener therefore has a
        // socket to accept, which then ends without a byte.
        Assert.Equal((false, null, "can't create rpcconnection for client."), Connect("127.0.0.1", Loopback.PortOf(listener)));
        Assert.Contains("超过最大连接数:100", Log.Lines);
        using var refused = listener.Accept();
        Assert.Empty(new RawPeer(refused).ReadToEnd());

        // A close gives its place back at once, so the next attempt succeeds.
        connections[0].Dispose(null);
        Assert.True(Connect("127.0.0.1", Loopback.PortOf(listener)).Success);
    }

    [Fact]
    public void Refuses_a_socket_that_is_not_connected()
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // The refusal is a null result and not an exception.
        Assert.Null(RpcConnection.Create(socket));
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("localhost")]
    public void A_client_and_a_server_exchange_a_request(string host)
    {
        var port = Loopback.FreePort();
        var server = new NetServer(0);
        // An accepted connection does not read until it is told to, so without this the request
        // would never reach the handler.
        server.OnNewConnection += (_, accepted) => accepted.CanReceive = true;
        // Sends the arguments back under the cookie of the request, so the client must see 12 and
        // "echo" again.
        RpcConnection.OnMsgArrived = (source, cookie, _, args) => source.SendResponse(cookie, args, false);
        Assert.True(server.StartListener(port));

        var client = Connect(host, port).Connection!;
        Assert.False(client.CanReceive);
        client.CanReceive = true;
        client.SendMessage(12, 1, Record("echo"), false);

        AssertArrives(12, null, "echo");
        Assert.Equal(new IPEndPoint(IPAddress.Loopback, port), client.RemoteAddr);
        server.DisposeListener();
    }

    [Fact]
    public void A_name_connects_to_its_first_IPv4_address_and_fails_without_one()
    {
        using var listener = Loopback.Listen();
        var port = Loopback.PortOf(listener);

        // The look-up is replaced by a fixed list, so no name server takes part. An empty list and
        // one with only IPv6 addresses fail alike.
        Assert.Equal((false, null, "Can't resolve game.test."), ConnectToName());
        Assert.Equal((false, null, "Can't resolve game.test."), ConnectToName(IPAddress.IPv6Loopback));
        var connection = ConnectToName(IPAddress.IPv6Loopback, IPAddress.Loopback, IPAddress.Broadcast).Connection!;
        Assert.Equal(listener.LocalEndPoint, connection.RemoteAddr);

        (bool, RpcConnection? Connection, string?) ConnectToName(params IPAddress[] addresses) =>
            Connect(new NetClient("game.test", port) { LookUp = _ => Task.FromResult(addresses) });
    }

    [IPv6Fact]
    public void An_IPv6_literal_connects_over_IPv6()
    {
        using var listener = Loopback.Listen(IPAddress.IPv6Loopback);
        Assert.Equal(listener.LocalEndPoint, Connect("::1", Loopback.PortOf(listener)).Connection!.RemoteAddr);
    }

    [Fact]
    public void A_client_reports_a_failure_through_the_scheduler_and_serves_one_request()
    {
        var scheduler = new QueueingScheduler();
        Scheduler.I = scheduler;
        // Nobody listens on this port, so the connection attempt fails.
        var client = new NetClient("127.0.0.1", Loopback.FreePort());
        (bool, RpcConnection?, bool, object?)? result = null;

        // A call refused for its missing callback does not use up the client's one request, as the
        // next line shows.
        Assert.Equal("_callback != null.", Assert.Throws<ArgumentException>(() => client.ConnectAsyn(null!, null)).Message);
        client.ConnectAsyn((success, connection, error, state) => result = (success, connection, error!.Length > 0, state), "mine");
        // Runs the posted callback on the test's own thread. The client only queues it, so the
        // result is not set before this.
        scheduler.Posted.Next()();

        Assert.Equal((false, null, true, "mine"), result);
        // The client stays used up even though its first request has ended.
        var again = Assert.Throws<InvalidOperationException>(() => client.ConnectAsyn((_, _, _, _) => { }, null));
        Assert.Equal("不允许同时发起多次连接请求", again.Message);
    }

    [Fact]
    public void A_server_moves_to_another_port_and_outlives_a_subscriber_that_throws()
    {
        using var occupier = Loopback.Listen();
        var accepted = new Inbox<int>();
        var server = new NetServer(1);
        // The port is noted before the throw, so that each accepted connection is counted although
        // its subscriber fails.
        server.OnNewConnection += (_, connection) =>
        {
            accepted.Add(connection.LocalAddr.Port);
            throw new InvalidOperationException("in the subscriber");
        };

        // A port that is taken gives false and a log line, not an exception.
        Assert.False(server.StartListener(Loopback.PortOf(occupier)));
        Assert.Contains($"Failed to bind port:{Loopback.PortOf(occupier)}(", Log.Text);

        var first = Loopback.FreePort();
        Assert.True(server.StartListener(first));
        var second = Loopback.FreePort();
        // Starting on a second port gives up the first, which refuses connections from then on.
        Assert.True(server.StartListener(second));

        // Two clients are needed: the second is accepted only if the error thrown for the first
        // has not ended the accepting.
        Assert.Throws<SocketException>(() => Loopback.Connect(first));
        using Socket one = Loopback.Connect(second), another = Loopback.Connect(second);
        Assert.Equal([second, second], [accepted.Next(), accepted.Next()]);
        Loopback.WaitUntil(() => Log.Lines.Count(line => line == "in the subscriber") == 2);
        server.DisposeListener();
    }

    [Theory]
    [InlineData("10.0.0.1", "10.0.0.1", AddressFamily.InterNetwork)]
    [InlineData("::1&&ipv6", "::1", AddressFamily.InterNetworkV6)]
    [InlineData("example.test", null, AddressFamily.InterNetwork)]
    public void A_host_text_may_name_its_family(string host, string? expected, AddressFamily expectedFamily)
    {
        // Both start values differ from what any case expects, so the test fails if TryParse
        // leaves one untouched. For a name it returns false, with a null address and the IPv4
        // family.
        var (address, family) = (IPAddress.Any, AddressFamily.Unknown);

        Assert.Equal(expected is not null, Ipv6Support.TryParse(host, 80, ref address, ref family));
        Assert.Equal((expected, expectedFamily), (address?.ToString(), family));
    }

    /// <summary>Half a transfer has come in, and more is going out than the peer, which reads no further, has room for.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // so that nothing of it stays on the test's stack
    private RpcConnection CloseInTheMidstOfTransfers(LineHook hook, bool closeInsideSend, List<WeakReference> closed)
    {
        const int TransferLen = 1 << 20;
        var (connection, peer) = ConnectToPeer(RpcConnection.ALLOWED_MAX_PACKET_LEN);
        peer.Socket.ReceiveBufferSize = 1 << 16; // so that the sends below are left waiting
        // Announces 1048576 bytes and delivers 8000, so the connection is left with an unfinished
        // transfer to let go of.
        peer.Write([.. RawPeer.Prepare(2, TransferLen), .. RawPeer.Chunk(new byte[8000])]);
        peer.CatchUp();
        // Four transfers of 1 MiB each face a receive buffer set to 64 KiB, so most of the data is
        // still queued when the close comes.
        for (var j = 0; j < 4; j++)
            connection.SendMessage(1, TestBytes.Noise(TransferLen), false);

        if (closeInsideSend)
        {
            // The hook runs on the thread that logs, so Dispose is called in the middle of
            // SendMessage and not beside it.
            hook.OnLine = line =>
            {
                if (line.EndsWith("Send:"))
                    connection.Dispose("inside a send");
            };
            // This attribute makes a send write the log line that the hook waits for.
            connection.Attrib |= RpcConnection.ATTRIB_DEBUG_CLIENT;
            connection.SendMessage(1, new byte[8000], false);
            // The action captures the connection, and the test keeps the hook. Left in place, it
            // would keep the connection from being collected.
            hook.OnLine = null;
        }
        else
        {
            connection.Dispose(null);
        }
        // Takes the report out of the inbox, which would otherwise hold a reference to the
        // connection.
        Losses.Next();
        closed.Add(new WeakReference(connection));
        return connection;
    }

    private static (bool Success, RpcConnection? Connection, string? Error) Connect(string host, int port) =>
        Connect(new NetClient(host, port));

    /// <summary>
    /// Turns the callback into a return value by waiting for it in an inbox. The caller's state is
    /// left out, as it is always null here.
    /// </summary>
    private static (bool Success, RpcConnection? Connection, string? Error) Connect(NetClient client)
    {
        var results = new Inbox<(bool, RpcConnection?, string?)>();
        client.ConnectAsyn((success, connection, error, _) => results.Add((success, connection, error)), null);
        return results.Next();
    }

    /// <summary>Runs an action for each line that is logged, on the thread that logs it.</summary>
    private sealed class LineHook() : ILogDevice(newLine: false)
    {
        public Action<string>? OnLine { get; set; }

        public override void Log(LogSetting setting, LogLevel level, string msg) => OnLine?.Invoke(msg);

        public override void Log(string type, LogSetting setting, LogLevel level, string msg) => OnLine?.Invoke(msg);

        public override void LogException(LogSetting setting, Exception e)
        {
        }

        public override void LogException(string type, LogSetting setting, Exception e)
        {
        }
    }
}
