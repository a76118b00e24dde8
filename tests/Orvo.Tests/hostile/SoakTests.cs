/*
 * Drives many loopback connections through rounds of traffic and checks order, content, loss
 * reports and memory. Each Link joins an RpcConnection to a plain socket whose Echo task returns
 * the bytes it gets. A round tops up the links, dooms a few, sends to all, and then runs the
 * actions posted to the scheduler on the test's own thread until the counters agree. The echo
 * tasks run beside it and share bytesToLive with that thread, which is why it is accessed through
 * Interlocked.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Orvo.Core;
using Orvo.Core.Network;
using Xunit.Abstractions;

namespace Orvo.Tests;

/// <summary>
/// Keeps 100 connections busy with numbered messages, which their peers send back, and kills peers in mid-stream.
/// ORVO_SOAK_SECONDS makes it go on for that long.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output) : RpcTestBase
{
    private const int Connections = 100;
    private const int KillsPerRound = 10;
    private const int MessagesPerRound = 30;
    /// <summary>
    /// This must stay below FewestRounds, or no baseline is taken before the growth is measured.
    /// </summary>
    private const int WarmUpRounds = 5;
    private const int FewestRounds = 15;
    private const long MemorySlack = 4 << 20;

    /// <summary>
    /// The fixed seed repeats the choice of victims and their byte counts, though not the timing.
    /// </summary>
    private readonly Random random = new(1);
    private readonly QueueingScheduler scheduler = new();
    private readonly List<Link> living = [];

    // Weak, so that whatever keeps a lost connection in memory is not the test.
    private readonly ConditionalWeakTable<RpcConnection, Link> links = [];
    private long received;

    [Fact]
    public void Busy_connections_lose_nothing_while_peers_are_killed()
    {
        // Without the variable the duration is zero and FewestRounds alone decides. The time is
        // checked between rounds, so the last one is finished.
        var duration = TimeSpan.FromSeconds(int.Parse(Environment.GetEnvironmentVariable("ORVO_SOAK_SECONDS") ?? "0"));
        LogMgr.Instance.GSetting.Level = LogLevel.OFF;
        Scheduler.I = scheduler;
        RpcConnection.OnMsgArrived = (connection, number, _, args) => Receive(connection, number, args);
        // Echoed responses and messages share one handler, because both draw on the same numbering
        // of their link.
        RpcConnection.OnResponseArrived = Receive;
        RpcConnection.OnConnectionLost = (connection, passive, _) => Lose(connection, passive);

        using var listener = Loopback.Listen();
        var clock = Stopwatch.StartNew();
        var (rounds, warmMemory) = (0, 0L);
        while (rounds < FewestRounds || clock.Elapsed < duration)
        {
            RunRound(listener);
            // The baseline waits until the first rounds have filled whatever is set up once and
            // kept.
            if (++rounds == WarmUpRounds)
                warmMemory = GC.GetTotalMemory(forceFullCollection: true);
        }

        var growth = GC.GetTotalMemory(forceFullCollection: true) - warmMemory;
        output.WriteLine($"{received:N0} messages, {rounds * KillsPerRound:N0} peers killed, memory grew by {growth:N0} bytes");
        Assert.InRange(growth, long.MinValue, MemorySlack);
        // A round ends with its doomed links removed, so 90 of the 100 are left here, and as many
        // connections must be open.
        Assert.Equal(living.Count, RpcConnection.OpenConnections().Count());
        // Fifteen rounds create 240 links. The count can fall to 100 only if lost connections are
        // really collectable, and collection is repeated because one pass may not free them all.
        Loopback.WaitUntil(() =>
        {
            GC.Collect();
            return links.Count() <= Connections;
        });
    }

    // Mostly small, sometimes worth compressing, and now and then too long for one frame.
    private static string TextOf(int number) => new((char)('a' + number % 26), number % 29 == 0 ? 20_000 : number % 7 * 200);

    /// <summary>Ends when every killed peer has been reported, and every other has sent back all that it was sent.</summary>
    private void RunRound(Socket listener)
    {
        while (living.Count < Connections)
        {
            // The connection is made before Accept, which would otherwise block, and one at a
            // time, so the accepted socket is the other end of that very connection.
            var link = new Link(RpcConnection.Create(Loopback.Connect(Loopback.PortOf(listener)))!, listener.Accept());
            links.Add(link.Connection, link);
            living.Add(link);
        }

        // Peers are doomed before the sends, so they die amid traffic. A round must send each link
        // more than the 3,999 bytes a peer may still echo, or a doomed one would outlive it.
        foreach (var link in living.OrderBy(_ => random.Next()).Take(KillsPerRound))
            link.Doom(afterBytes: random.Next(4000), withReset: random.Next(2) == 0);
        // Each pass sends one message per link. Nothing may be removed from the list meanwhile, as
        // ForEach would throw; losses are handled in the loop below.
        for (var i = 0; i < MessagesPerRound; i++)
            living.ForEach(link => link.SendNext());

        // A doomed link leaves the list through Lose, so the wait covers both its report and the
        // echoes still due to the others.
        while (living.Exists(link => link.IsDoomed || link.Received < link.Sent))
            scheduler.Posted.Next()();
    }

    private void Receive(RpcConnection connection, int number, Dbase? args)
    {
        // The number must be exactly the next one, which catches gaps, repeats and swaps alike.
        // After four arrivals only 5 will do, and its text is 1,000 times "f".
        Assert.Equal(++LinkOf(connection).Received, number);
        Assert.Equal(TextOf(number), args?["value"]);
        received++;
    }

    private void Lose(RpcConnection connection, bool passive)
    {
        var link = LinkOf(connection);
        // Only a doomed link may be lost, and the loss must be reported as passive, since it is
        // the peer that closes.
        Assert.True(link.IsDoomed && passive, $"A healthy connection was lost: {connection.GetLastDisposeDesc()}");
        Assert.True(living.Remove(link), "A loss was reported twice.");
    }

    private Link LinkOf(RpcConnection connection) =>
        links.TryGetValue(connection, out var link) ? link : throw new InvalidOperationException("The connection is unknown.");

    /// <summary>A connection, and the plain socket that echoes it.</summary>
    private sealed class Link
    {
        private readonly Socket peer;
        private long bytesToLive = long.MaxValue;

        public Link(RpcConnection connection, Socket peer)
        {
            (Connection, this.peer) = (connection, peer);
            peer.NoDelay = true;
            connection.CanReceive = true;
            _ = Task.Run(Echo);
        }

        public RpcConnection Connection { get; }

        public int Sent { get; private set; }

        public int Received { get; set; }

        public bool IsDoomed { get; private set; }

        public void SendNext()
        {
            // The number is raised first, and the later uses of Sent see the new value. Message 15
            // is thus compressed and goes out as a response, while 10 is compressed but an
            // ordinary message.
            var (args, compress) = (Record(TextOf(++Sent)), Sent % 5 == 0);
            if (Sent % 3 == 0)
                Connection.SendResponse(Sent, args, compress);
            else
                Connection.SendMessage(Sent, 7, args, compress);
        }

        /// <summary>The peer will die after echoing that many more bytes, most likely in the middle of a frame.</summary>
        public void Doom(int afterBytes, bool withReset)
        {
            IsDoomed = true;
            // With linger on and a time of zero, closing resets the connection; otherwise it
            // closes in the ordinary way. This has to be set before the countdown starts, since
            // Echo may close the socket soon after.
            peer.LingerState = new(withReset, 0);
            Interlocked.Exchange(ref bytesToLive, afterBytes);
        }

        private async Task Echo()
        {
            using var stream = new NetworkStream(peer, ownsSocket: false);
            using (peer)
            {
                var buffer = new byte[3000];
                for (var left = 1L; left > 0 && await stream.ReadAsync(buffer) is > 0 and var count;)
                {
                    // With 1,000 bytes to live and 3,000 read, left becomes -2,000, so 1,000 bytes
                    // are echoed and the loop ends, which disposes the socket. A peer doomed at
                    // zero still needs one more read to die.
                    left = Interlocked.Add(ref bytesToLive, -count);
                    await stream.WriteAsync(buffer.AsMemory(0, (int)(count + Math.Min(left, 0))));
                }
            }
        }
    }
}
