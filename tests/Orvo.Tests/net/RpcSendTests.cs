/*
 * Tests what an RpcConnection writes: a RawPeer at the other end of a socket pair compares the
 * bytes with frames that are spelled out in hex or built by its own helpers. Short bodies go out
 * as one frame, and longer ones as a prepare frame followed by chunks. Expect consumes the stream
 * in order, so a superfluous frame would fail the check after it. One test joins two connections
 * instead, to check order under parallel sending, and another drives the SendingQueue without a
 * socket.
 */
using Orvo.Core;
using static Orvo.Tests.RawPeer;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public class RpcSendTests : RpcTestBase
{
    [Fact]
    public void Writes_each_kind_of_frame()
    {
        var (connection, peer) = ConnectToPeer();

        // One byte is too little to compress, so the control byte stays 0 despite the flag.
        // Numbers are big-endian, and cookie -2 is written as FFFFFFFE.
        connection.SendMessage(-2, 0x0102, new byte[] { 0xAB }, compress: true);
        peer.Expect(Hex("514A FFFFFFFE 00 0102 0001 AB"));
        // A body of length 0 is followed by one more byte that tells null (00) from empty (01);
        // other bodies have no such byte.
        connection.SendMessage(3, (Dbase?)null, false);
        peer.Expect(Hex("514A 00000000 00 0003 0000 00"));
        connection.SendMessage(3, Array.Empty<byte>(), false);
        peer.Expect(Hex("514A 00000000 00 0003 0000 01"));
        connection.SendResponse(9, (byte[]?)null, false);
        peer.Expect(Hex("514A 00000009 01 0000 00"));
        connection.SendResponse(9, Record("hi"), false);
        peer.Expect(Response(9, Body("hi")));
    }

    [Fact]
    public void Compresses_only_above_a_thousand_bytes_and_splits_by_the_packed_length()
    {
        var (connection, peer) = ConnectToPeer();

        connection.SendMessage(1, new byte[1000], compress: true);
        peer.Expect(Message(0, 1, new byte[1000]));
        // Both bodies are zeros and pack into a single frame, even the one of 100,000 bytes, so no
        // prepare frame may appear: the split goes by the packed length.
        foreach (var length in new[] { 1001, 100_000 })
        {
            connection.SendMessage(1, new byte[length], compress: true);
            peer.Expect(Hex("514A 00000000 02 0001"));
            var packed = peer.Read(new PacketReader(peer.Read(2)).ReadInt16());
            Assert.Equal(new byte[length], ExternalTool.Pipe(packed, "gzip", "-d"));
            Assert.Contains($"信息为(MsgID:1, cookie:0, ctrlWord:0, dataLen:{length})的数据包已压缩{packed.Length}", Log.Lines);
        }
    }

    /// <summary>
    /// A chunk holds the packet length less the 11 header bytes: 8192 gives 8181. It never falls
    /// below one byte, as 11 and int.MinValue show, nor exceeds 65535, the most that the 16-bit
    /// length field can tell.
    /// </summary>
    [Theory]
    [InlineData(8192, 8182, 8181)]
    [InlineData(8192, 1 << 20, 8181)]
    [InlineData(11, 3, 1)]
    [InlineData(int.MinValue, 3, 1)]
    [InlineData(int.MaxValue, 70_000, 65535)]
    public void Splits_a_long_body_into_chunks(int packetLen, int bodyLen, int chunkLen)
    {
        var (connection, peer) = ConnectToPeer();
        var chunks = Noise(bodyLen).Chunk(chunkLen).ToList();
        connection.SetMaxSendPktLen(packetLen);

        // A body of exactly one chunk goes out as a plain message. The response uses the same
        // limit although its header is two bytes shorter, so 8182 bytes are split there too.
        connection.SendMessage(5, 7, chunks[0], false);
        connection.SendMessage(5, 7, Noise(bodyLen), false);
        connection.SendResponse(5, Noise(bodyLen), false);

        peer.Expect(Message(5, 7, chunks[0]));
        peer.Expect([.. Prepare(chunks.Count, bodyLen), .. chunks.SelectMany(Chunk)]);
        peer.Expect([.. Prepare(chunks.Count, bodyLen, "00000005 01"), .. chunks.SelectMany(Chunk)]);
    }

    [Fact]
    public void Never_sends_more_than_the_peer_accepts()
    {
        var (connection, peer) = ConnectToPeer();

        // Dropped as a whole, although these zeros would pack to very little: the limit applies to
        // the length before compression. The first bytes the peer sees therefore belong to the
        // next message.
        connection.SendMessage(5, 7, new byte[RpcConnection.MAX_BODY_LEN + 1], compress: true);
        connection.SendMessage(5, 7, Noise(RpcConnection.MAX_BODY_LEN), compress: true); // gzip would make it longer

        peer.Expect(Prepare(129, RpcConnection.MAX_BODY_LEN));
        Assert.Contains(Log.Lines, line => line.Contains("dropped") && line.Contains(connection.RemoteAddr.ToString()));
    }

    [Fact]
    public void A_response_needs_a_cookie_while_the_connection_is_open()
    {
        var (connection, _) = ConnectToPeer();

        Assert.Equal("cookie > 0", Assert.Throws<ArgumentException>(() => connection.SendResponse(0, Record(1), false)).Message);
        // After closing, the same call returns quietly, so the check for an open connection comes
        // before the check of the cookie.
        connection.Dispose(null);
        connection.SendResponse(0, Record(1), false);
    }

    [Fact]
    public void Threads_sending_at_once_keep_their_order_and_their_transfers_whole()
    {
        const int Threads = 4, Each = 3000;
        var (near, far) = Loopback.Pair();
        // The small buffer fills quickly while nobody reads, which leaves the rest to the
        // connection's own queue.
        near.SendBufferSize = 64 << 10;
        var sender = RpcConnection.Create(near)!;
        var receiver = RpcConnection.Create(far)!;
        var longText = new string('x', 30_000);
        // Every 50th value is too long for one frame and is sent as a transfer of four chunks,
        // except that every 100th is compressed and then fits into one.
        object ValueOf(int number) => number % 50 == 0 ? longText + number : number;

        // Reading starts halfway, so that a backlog builds up first and sends go on while it drains.
        Parallel.For(0, Threads, thread =>
        {
            for (var number = 0; number < Each; number++)
            {
                sender.SendMessage(number, (ushort)thread, Record(ValueOf(number)), compress: number % 100 == 0);
                if (number == Each / 2)
                    receiver.CanReceive = true;
            }
        });

        var next = new int[Threads];
        for (var i = 0; i < Threads * Each; i++)
        {
            var (_, cookie, id, args) = Arrivals.Next();
            // The id is the thread and the cookie its running number, so the numbers of each
            // thread must arrive without a gap or swap, whatever the order between threads.
            Assert.Equal((next[id!.Value]++, ValueOf(cookie)), (cookie, args!["value"]));
        }
    }

    [Fact]
    public void A_partial_send_continues_from_the_first_unsent_byte()
    {
        var queue = new RpcConnection.SendingQueue([Hex("0102"), Hex("030405"), Hex("06")]);

        // Three sent bytes cover the first segment and the 03 of the second. Trim returns true
        // once nothing is left.
        Assert.False(queue.Trim(3));
        Assert.Equal([4, 5, 6], queue.SelectMany(segment => segment));
        Assert.False(queue.Trim(2));
        Assert.Equal((1, 6), (queue.Count, queue[0][0]));
        Assert.True(queue.Trim(1));
    }

    [Fact]
    public void A_debugged_connection_dumps_its_packets()
    {
        var (connection, peer) = ConnectToPeer();
        connection.Attrib |= RpcConnection.ATTRIB_DEBUG_CLIENT;
        var prefix = $"[{connection.RemoteAddr}=>{connection.LocalAddr}]";

        peer.CatchUp();
        connection.SendMessage(1, Hex("0A0B0C0D0E0F"), false);

        Assert.Contains($"{prefix}Receive:\n{prefix}51 4A 00 00 00 00 00 FF 9D 00 00 00 ", Log.Text);
        // The frame has 17 bytes, 11 of header and 6 of body, and the dump breaks after 16.
        Assert.Contains($"{prefix}51 4A 00 00 00 00 00 00 01 00 06 0A 0B 0C 0D 0E\n0F ", Log.Lines);
    }
}
