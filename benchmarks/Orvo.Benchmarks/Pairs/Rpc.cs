using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Orvo.Benchmarks;

/// <summary>
/// Two connections beside two bare sockets, on loopback. Ours encode and decode each record; the sockets move a ready-made
/// frame of the same bytes. No scheduler is installed, so handlers run on the socket's thread, as the yardstick's code does.
/// </summary>
internal sealed class Rpc : IDisposable
{
    private const int BurstLength = 10_000;
    private const int TripCount = 500;
    private const ushort MessageId = 100;
    private const int Cookie = 1;

    private static readonly Dbase Record = new() { ["id"] = 1234, ["name"] = "sword", ["count"] = 3, ["ok"] = true };

    private readonly RpcConnection client;
    private readonly RpcConnection server;
    private readonly (Socket Client, Socket Server) bare = ConnectedSockets();
    private readonly byte[] frame = CaptureFrame();
    private readonly byte[] received;
    private Dbase? lastRecord;

    private Rpc()
    {
        var sockets = ConnectedSockets();
        (client, server) = (RpcConnection.Create(sockets.Client)!, RpcConnection.Create(sockets.Server)!);
        client.CanReceive = server.CanReceive = true;
        received = new byte[BurstLength * frame.Length];
    }

    public static Measurement Pipelined()
    {
        using var rpc = new Rpc();
        return new Pair(() => Cost.OfAsync(rpc.Burst) / BurstLength, () => Cost.OfAsync(rpc.BareBurst) / BurstLength, rpc.Agree)
            .Measure();
    }

    public static Measurement RoundTrip()
    {
        using var rpc = new Rpc();
        return new Pair(() => MedianTrip(rpc.Trips), () => MedianTrip(rpc.BareTrips), rpc.Agree).Measure();
    }

    public void Dispose()
    {
        (RpcConnection.OnMsgArrived, RpcConnection.OnResponseArrived) = (null, null);
        client.Dispose(null);
        server.Dispose(null);
        bare.Client.Dispose();
        bare.Server.Dispose();
    }

    private static (Socket Client, Socket Server) ConnectedSockets()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        client.Connect(listener.LocalEndpoint);
        var server = listener.AcceptSocket();
        client.NoDelay = server.NoDelay = true;
        return (client, server);
    }

    private static byte[] CaptureFrame()
    {
        var (near, far) = ConnectedSockets();
        var connection = RpcConnection.Create(near)!;
        Send(connection);
        connection.Dispose(null);

        using var stream = new NetworkStream(far, ownsSocket: true);
        var frame = new MemoryStream();
        stream.CopyTo(frame);
        return frame.ToArray();
    }

    private static void Send(RpcConnection connection) => connection.SendMessage(Cookie, MessageId, Record, compress: false);

    /// <param name="makeTrips">Notes the time before the first trip and after each.</param>
    private static Cost MedianTrip(Func<List<long>, Task> makeTrips)
    {
        var stamps = new List<long>(TripCount + 1);
        var mean = Cost.OfAsync(() => makeTrips(stamps)) / TripCount;
        var trips = stamps.Zip(stamps.Skip(1), (from, to) => (double)(to - from) / Stopwatch.Frequency);
        return mean with { Seconds = trips.Median() };
    }

    private bool Agree() => JsonText.Serialize(lastRecord) == JsonText.Serialize(Record) && received.AsSpan().StartsWith(frame);

    private Task Burst()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var count = 0;
        RpcConnection.OnMsgArrived = (_, _, _, record) =>
        {
            lastRecord = record;
            if (++count == BurstLength)
                done.SetResult();
        };

        for (var i = 0; i < BurstLength; i++)
            Send(client);
        return done.Task;
    }

    private async Task BareBurst()
    {
        var receiving = Task.Run(async () =>
        {
            for (var count = 0; count < received.Length;)
                count += await bare.Server.ReceiveAsync(received.AsMemory(count));
        });

        for (var i = 0; i < BurstLength; i++)
            await bare.Client.SendAsync(frame.AsMemory());
        await receiving;
    }

    private Task Trips(List<long> stamps)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        RpcConnection.OnMsgArrived = (connection, cookie, _, record) => connection.SendResponse(cookie, record, compress: false);
        RpcConnection.OnResponseArrived = (_, _, record) =>
        {
            lastRecord = record;
            Next();
        };
        Next();
        return done.Task;

        void Next()
        {
            stamps.Add(Stopwatch.GetTimestamp());
            if (stamps.Count > TripCount)
                done.SetResult();
            else
                Send(client);
        }
    }

    // Loopback delivers so small a frame in one piece.
    private async Task BareTrips(List<long> stamps)
    {
        var echoing = Task.Run(async () =>
        {
            var buffer = new byte[frame.Length].AsMemory();
            for (var i = 0; i < TripCount; i++)
                await bare.Server.SendAsync(buffer[..await bare.Server.ReceiveAsync(buffer)]);
        });

        stamps.Add(Stopwatch.GetTimestamp());
        for (var i = 0; i < TripCount; i++)
        {
            await bare.Client.SendAsync(frame.AsMemory());
            await bare.Client.ReceiveAsync(received.AsMemory());
            stamps.Add(Stopwatch.GetTimestamp());
        }
        await echoing;
    }
}
