/*
 * Tests how an RpcConnection reads its stream: a RawPeer writes bytes at one end of a socket pair,
 * the connection at the other end parses them, and the handlers installed by RpcTestBase record
 * the outcome in Arrivals and Losses. The tests take those records in order, so an unexpected one
 * fails the next check. Input that breaks the protocol has to close the connection that received
 * it and leave its reason in the captured log. RpcLogTests runs the keys of Offences too, so a new
 * entry must also keep within the limit on logged bytes there.
 */
using System.Globalization;
using Orvo.Core;
using Orvo.Core.Network;
using static Orvo.Tests.RawPeer;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public class RpcReceiveTests : RpcTestBase
{
    /// <summary>
    /// The description is the same for several broken rules, so the entries that use it are told
    /// apart by the piece of log they expect.
    /// </summary>
    private const string Violation = "处理数据包异常";
    private const string WindowTooSmall = "新窗口的大小无法装下已有数据.";

    /// <summary>The bytes, the close description (null for the text of an exception), and a piece of the log.</summary>
    internal static readonly Dictionary<string, (byte[] Bytes, string? Description, string Logged)> Offences = new()
    {
        ["bad sync"] = (Hex("514B 00000000 01 0000 00"), "数据包失序", "同步消息头'QJ'失败。"),
        ["long message"] = (Hex("514A 00000005 00 0007 1FF6"), Violation,
            "YY接收到的数据包长度为8193, 超过了允许接收最大长度8192[Msg:7, cookie:5\n51 4A 00 00 00 05 00 00 07 1F F6 ]。"),
        ["long response"] = (Hex("514A 00000005 01 1FF8"), Violation, "XX接收到的数据包长度为8193, 超过了允许接收最大长度8192[Response:5,"),
        ["second prepare"] = ([.. Prepare(2, 9), .. Prepare(2, 9)], Violation, "上一次的批量包发送尚未完成"),
        ["huge transfer"] = (Prepare(200, (1 << 20) + 1), Violation, "批量包的长度为:1048577 ，直接丢弃"),
        ["stray chunk"] = (Chunk([1]), Violation, "CMD_PREPARE_MULTI_PACKET尚未接收到"),
        ["overflowing chunk"] = ([.. Prepare(2, 3), .. Chunk([1, 2]), .. Chunk([3, 4])], Violation, "（当前位置:2，总长度:3）"),
        ["short transfer"] = ([.. Prepare(1, Body(1).Length + 1), .. Chunk(Body(1))], Violation, "A transfer ended after"),
        ["no chunks"] = (Prepare(0, 9), Violation, "0 chunks"),
        ["negative total"] = (Prepare(1, -1), null, "-1 bytes"),
        ["prepare that runs into the next frame"] = ([.. Message(0, 65435, Hex("00000005 00 0007 00000001 0000")), 0, 1], null, ""),
        ["body that runs into the next frame"] = ([.. Message(0, 1, Body(1)[..^2]), .. Body(1)[^2..]], null, ""),
        ["body that is no record"] = (Message(0, 1, JsonBinary.Serialize("text", true)), null, "InvalidCastException"),
        ["cut-off gzip"] = (Message(0, 1, GZip(Body(1))[..^4], control: 2), null, "cut off"),
        ["gzip bomb"] = (Message(0, 1, GZip([.. Body(1), .. new byte[1 << 20]]), control: 2), null, "more than 1048576 bytes"),
        // 257 dictionaries, each the one value of the one before
        ["deep nesting"] = (Message(0, 1, Hex($"00 {string.Concat(Enumerable.Repeat("100100", 257))} 00")), null, "256 levels"),
    };

    /// <summary>
    /// Only the keys are passed on, and the test looks the entry up. The long frames are one byte
    /// too long: a message header takes 11 bytes, so a body of 0x1FF6 (8182) makes 8193, and a
    /// response, having no id, takes 9, so 0x1FF8 (8184) makes 8193 as well.
    /// </summary>
    public static TheoryData<string> OffenceNames => [.. Offences.Keys];

    /// <summary>
    /// One byte at a time, seven at a time and the whole stream in one piece must give the same
    /// arrivals, which covers frames split over several receives as well as several frames in one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    public void Finds_the_frames_however_the_stream_is_cut(int pieceLen)
    {
        var (_, peer) = ConnectToPeer(maxRecvPktLen: 64);
        var packed = GZip(Body("transfer"));
        // Control bit 1 marks a response and bit 2 a gzip body, so 0xF1 still reads as a response,
        // and 3 with an empty body arrives as null with nothing to unpack. Id 65434 is delivered
        // like any message, whereas 65439 counts as reserved: it is logged as unregistered and
        // reaches no handler.
        byte[] stream =
        [
            .. Message(1, 2, Body("message")),
            .. Response(3, Body("response"), control: 0xF1), // unknown bits are ignored
            .. Message(0, 65439, [1]),
            .. Message(4, 65434, []),
            .. Response(5, [], control: 3),
            .. Message(6, 7, GZip(Body("packed")), control: 2),
            .. Prepare(2, packed.Length, "00000008 03"),
            .. Chunk(packed[..9]),
            .. Message(9, 1, Body("between chunks")),
            .. Chunk(packed[9..]),
        ];

        foreach (var piece in stream.Chunk(pieceLen))
            peer.Write(piece);

        AssertArrives(1, 2, "message");
        AssertArrives(3, null, "response");
        AssertArrives(4, 65434, null);
        AssertArrives(5, null, null);
        AssertArrives(6, 7, "packed");
        AssertArrives(9, 1, "between chunks");
        // The transfer arrives last although it was announced before message 9, because it is
        // delivered when its final chunk is in. Its head "00000008 03" means cookie 8 and a packed
        // response, hence no id.
        AssertArrives(8, null, "transfer");
        Assert.Contains("预留MsgID:65439尚未注册。", Log.Text);
    }

    [Fact]
    public void Accepts_the_largest_transfer_in_the_largest_frames()
    {
        var (_, peer) = ConnectToPeer();
        var text = new string('x', 1_000_000);
        // The overhead of the record is measured, not assumed: each 'y' adds one byte, which
        // brings the body to exactly MAX_BODY_LEN.
        text += new string('y', RpcConnection.MAX_BODY_LEN - Body(text).Length);

        // A chunk of 8181 bytes and its 11-byte header fill the default window of 8192. 128 chunks
        // would hold just 1,047,168 bytes, so 129 are announced.
        peer.Write([.. Prepare(129, RpcConnection.MAX_BODY_LEN), .. Body(text).Chunk(8181).SelectMany(Chunk)]);

        AssertArrives(5, 7, text);
    }

    [Theory]
    [MemberData(nameof(OffenceNames))]
    public void A_bad_peer_costs_only_its_own_connection(string offence)
    {
        var (bytes, description, logged) = Offences[offence];
        var (connection, peer) = ConnectToPeer();
        // The second connection shares the handlers and the log, so harm done beyond the first one
        // would show in the counts at the end.
        var (_, bystander) = ConnectToPeer();

        peer.Write(bytes);

        var loss = Losses.Next();
        Assert.Equal((connection, true, connection.GetLastDisposeDesc()), loss);
        // For a null description the text comes from an exception, and the comparison with
        // GetLastDisposeDesc above is the whole check.
        if (description is not null)
            Assert.Equal(description, loss.Desc);
        Assert.Contains(logged, Log.Text);

        // The close is told once, and any trace that the peer's bytes caused is for debugging only.
        var closing = $"[{connection.RemoteAddr}=>{connection.LocalAddr}]关闭连接({connection.GetLastDisposeDesc()})";
        Assert.Single(Log.Lines, line => line.Contains("关闭连接"));
        Assert.Contains(closing, Log.Lines);
        Assert.DoesNotContain(Log.Entries, entry => entry.Level > LogLevel.DEBUG && entry.Text.Contains("\n   at "));
        bystander.CatchUp();
        Assert.Equal((0, 0), (Arrivals.Count, Losses.Count));
    }

    [Fact]
    public void Reads_only_while_it_may()
    {
        var (connection, peer) = ConnectToPeer(receive: false);
        var record = RpcConnection.OnMsgArrived;
        // Reading is switched off before the arrival is recorded. The other way round, the test
        // could see the arrival and set CanReceive to true, only for the handler to set it back to
        // false.
        RpcConnection.OnMsgArrived = ((source, _, _, _) => source.CanReceive = false) + record;

        for (var cookie = 1; cookie <= 2; cookie++)
        {
            peer.Write(Message(cookie, 1, []));
            connection.SendMessage(1, Record(0), false); // a turn of the sockets, in which nothing may be read
            peer.Expect(Message(0, 1, Body(0)));
            Assert.Equal(0, Arrivals.Count);

            connection.CanReceive = true;
            AssertArrives(cookie, 1, null);
        }
    }

    [Fact]
    public void A_flood_neither_overflows_the_stack_nor_keeps_the_thread_that_started_reading()
    {
        // An empty message is 12 bytes long, so with a window of 12 each receive yields one frame,
        // and the flood forces 100,000 of them.
        const int Count = 100_000;
        var (connection, peer) = ConnectToPeer(maxRecvPktLen: 12, receive: false); // one frame to a receive
        var caller = Environment.CurrentManagedThreadId;
        var isStarting = true;
        var (received, receivedWhileStarting) = (0, 0);
        RpcConnection.OnMsgArrived = (_, cookie, _, _) =>
        {
            // Counts a cookie only if it is the next one expected. After a lost or swapped frame
            // the count would stall, so reaching Count proves that all came in order.
            received += cookie == received ? 1 : 0;
            receivedWhileStarting += Environment.CurrentManagedThreadId == caller && isStarting ? 1 : 0;
        };
        byte[] flood = [.. Enumerable.Range(0, Count).SelectMany(cookie => Message(cookie, 1, []))];

        // The first 1000 frames are sent before reading starts, so that receives can finish at
        // once on the thread that sets CanReceive. That thread may handle at most 100 of them
        // before the setter returns.
        peer.Write(flood[..12_000]);
        connection.CanReceive = true;
        isStarting = false;
        peer.Write(flood[12_000..]);
        peer.CatchUp();

        Assert.Equal(Count, received);
        Assert.InRange(receivedWhileStarting, 0, 100);
    }

    [Fact]
    public void The_window_can_grow_past_its_first_bound()
    {
        // The frame is 65,546 bytes long. A window requested at creation is capped below that, but
        // SetMaxRecvPktLen can raise it further.
        var frame = Message(0, 65439, new byte[ushort.MaxValue]);
        var (bounded, boundedPeer) = ConnectToPeer(maxRecvPktLen: 100_000);
        var (grown, grownPeer) = ConnectToPeer();
        grown.SetMaxRecvPktLen(100_000);

        grownPeer.Write(frame);
        grownPeer.CatchUp();
        // The 11 bytes of the header already announce the length, so the connection is closed
        // before any of the body is sent.
        boundedPeer.Write(frame[..11]);

        AssertLost(bounded, Violation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)] // less than what has arrived
    [InlineData(50)] // less than what was announced
    public void A_window_made_too_small_closes_the_connection(int windowLen)
    {
        var (connection, peer) = ConnectToPeer();
        var frame = Message(0, 65439, new byte[100]);
        // Of the 111 bytes of the frame, 20 go out together with a probe, whose answer shows that
        // the connection has been reading before the window shrinks. The one byte sent afterwards
        // makes it notice the new size.
        peer.Write([.. Probe, .. frame[..20]]);
        peer.Expect(Answer);

        connection.SetMaxRecvPktLen(windowLen);
        peer.Write(frame[20..21]);

        AssertLost(connection, WindowTooSmall);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_connection_goes_on()
    {
        var (_, peer) = ConnectToPeer();
        RpcConnection.OnMsgArrived = (_, _, _, _) => throw new InvalidOperationException("in the handler");

        // The log names the message by its id, 2, not by its cookie. The response goes to the
        // other handler, which still records, and so shows that reading went on.
        peer.Write([.. Message(1, 2, Body(3)), .. Response(4, [])]);

        AssertArrives(4, null, null);
        Assert.Contains("执行请求：2异常(args:", Log.Text);
        Assert.Contains("in the handler", Log.Lines);
    }

    [Fact]
    public void An_installed_scheduler_gets_the_callbacks_in_order_and_they_find_the_handler_of_that_moment()
    {
        var scheduler = new QueueingScheduler();
        Scheduler.I = scheduler;
        var (connection, peer) = ConnectToPeer();

        peer.Write([.. Message(1, 1, []), .. Response(2, []), .. Message(3, 1, [])]);
        peer.Socket.Close();
        Action[] posted = [.. Enumerable.Range(0, 4).Select(_ => scheduler.Posted.Next())];
        Assert.Equal((0, 0), (Arrivals.Count, Losses.Count));

        // The response was posted while this handler was still set, yet it must not arrive: the
        // handler is looked up when the action runs, not when it is posted.
        RpcConnection.OnResponseArrived = null;
        Array.ForEach(posted, action => action());
        AssertArrives(1, 1, null);
        AssertArrives(3, 1, null);
        AssertLost(connection, "Success");
    }

    [Fact]
    public void A_peer_s_numbers_are_logged_alike_in_every_culture()
    {
        // The socket threads take the process's culture, so that is what changes here; Swedish writes "−" for "-".
        var before = CultureInfo.DefaultThreadCurrentCulture;
        // The default is process-wide, so it has to be put back even if an assertion fails.
        CultureInfo.DefaultThreadCurrentCulture = new CultureInfo("sv-SE");
        try
        {
            Cultures.In("sv-SE", () =>
            {
                var (connection, peer) = ConnectToPeer();
                peer.Write(Prepare(-1, 9));
                AssertLost(connection, Violation);
            });
        }
        finally
        {
            CultureInfo.DefaultThreadCurrentCulture = before;
        }

        Assert.Contains("A transfer announced -1 chunks.", Log.Text);
    }

    private static byte[] GZip(byte[] data) => CompressUtil.GZipCompress(data, 0, data.Length);
}
