using System.Net.Sockets;
using Orvo.Core;

namespace Orvo.Tests;

public sealed partial class MutationTests
{
    private Socket? listener;

    // A transfer may announce 1 MiB with a few bytes, and that much is set aside at once. Bodies unpack to 1 MiB at most.
    private Target RpcTarget() => new("rpc", RpcInput, FeedConnection, [.. CompactErrors, typeof(InvalidCastException)])
    {
        Allowance = 3 << 20,
        AllowancePerByte = Target.Inflating,
        Bombs = Lazily(() => [RawPeer.Message(5, 7, Bombs.GZip(4 * RpcConnection.MAX_BODY_LEN), control: 2)]),
    };

    /// <summary>A few frames and transfers. A layer is damaged before it is wrapped, so that the outer ones let it through.</summary>
    private static byte[] RpcInput(Mutator m)
    {
        byte[] stream = [.. Enumerable.Range(0, m.Next(1, 5)).SelectMany(_ => m.OneIn(6) ? Reserved() : Carried())];
        return m.OneIn(2) ? m.Bytes(stream) : stream;

        byte[] Reserved() => m.Pick(RawPeer.Probe, RawPeer.Answer, RawPeer.Message(0, m.Next(65435, 65441), m.Bytes(new byte[15])));

        byte[] Carried()
        {
            var body = m.OneIn(4) ? CompactInput(m) : m.Pick([[], .. Samples.Compact]);
            var control = m.Next(4);
            if (control >= 2)
                body = CompressUtil.GZipCompress(body, 0, body.Length);
            if (m.OneIn(12))
                body = m.Bytes(body);

            var isResponse = control % 2 == 1;
            if (body.Length < 8000 && !m.OneIn(3))
                return isResponse ? RawPeer.Response(5, body, control) : RawPeer.Message(5, 7, body, control);

            var chunks = body.Chunk(Math.Min(body.Length / m.Next(1, 4) + 1, 8000)).ToList();
            var envelope = $"00000005 {control:X2} {(isResponse ? "" : "0007")}";
            return [.. RawPeer.Prepare(chunks.Count, body.Length, envelope), .. chunks.SelectMany(RawPeer.Chunk)];
        }
    }

    /// <summary>Sends the bytes and ends the stream, so the connection must be reported lost whatever they are.</summary>
    private void FeedConnection(byte[] bytes)
    {
        var losses = new Inbox<RpcConnection>();
        RpcConnection.OnMsgArrived = (_, _, _, _) => { };
        RpcConnection.OnResponseArrived = (_, _, _) => { };
        RpcConnection.OnConnectionLost = (lost, _, _) => losses.Add(lost);

        // The accepted end closes first: its ports are all the listener's, so a long run leaves none waiting.
        listener ??= Loopback.Listen();
        var connection = RpcConnection.Create(Loopback.Connect(Loopback.PortOf(listener)))!;
        using var peer = listener.Accept();

        // What is already there is processed on this thread, where its allocations are counted.
        peer.Blocking = false;
        peer.Send(bytes, SocketFlags.None, out _);
        peer.Shutdown(SocketShutdown.Send);
        connection.CanReceive = true;
        Assert.Same(connection, losses.Next());
    }

    private void ForgetConnections()
    {
        RpcConnection.OnMsgArrived = null;
        RpcConnection.OnResponseArrived = null;
        RpcConnection.OnConnectionLost = null;
        listener?.Dispose();
    }
}
