/*
 * Calls RpcConnection.Scan by hand under a clock that the tests move, to see which connections the
 * keep-alive check drops. The constructor puts a DateMgr that reads the field now in place of the
 * shared one, ScanAfter advances the field and scans, and a RawPeer at the far end expects probes
 * and may answer. Clock and switch are static, so Dispose resets both.
 */
using Orvo.Core;
using static Orvo.Tests.RawPeer;

namespace Orvo.Tests;

public sealed class KeepAliveTests : RpcTestBase
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this still gets the earlier clock.
    /// </summary>
    private readonly DateMgr replaced = DateMgr.Local;
    private int now = 1000;

    public KeepAliveTests() => DateMgr.Local = new DateMgr(0, () => now, null);

    public override void Dispose()
    {
        RpcConnection.SetKeepAlive(false);
        DateMgr.Local = replaced;
        base.Dispose();
    }

    [Fact]
    public void Only_answers_keep_a_connection_alive()
    {
        var (answering, answeringPeer) = ConnectToPeer();
        var (chatty, chattyPeer) = ConnectToPeer();

        foreach (var seconds in new[] { 0, 180 })
        {
            ScanAfter(seconds);
            answeringPeer.Expect(Probe);
            answeringPeer.Write(Answer);
            answeringPeer.CatchUp();
            chattyPeer.Expect(Probe);
            chattyPeer.Write(Message(0, 1, []));
            chattyPeer.CatchUp();
        }
        // The chatty peer sent messages but no answer. Probed at 1000, it is still there at 1180
        // and dropped at 1181.
        ScanAfter(1);

        AssertLost(chatty, "Connection has be dead.");
        Assert.True(answering.IsConnected);
    }

    [Fact]
    public void Leaves_alone_connections_that_do_not_read_or_have_opted_out()
    {
        var idle = ConnectToPeer(receive: false);
        var optedOut = ConnectToPeer();
        optedOut.Connection.Attrib = 0;

        ScanAfter(0);
        ScanAfter(1000);

        foreach (var (connection, peer) in new[] { idle, optedOut })
        {
            Assert.True(connection.IsConnected);
            connection.Dispose(null);
            Assert.Empty(peer.ReadToEnd());
        }
    }

    [Fact]
    public void Switching_the_check_back_on_starts_the_count_afresh()
    {
        var (connection, _) = ConnectToPeer();
        ScanAfter(0);

        // Had the old count gone on, these 1000 seconds would drop the connection at the next
        // scan.
        now += 1000;
        RpcConnection.SetKeepAlive(true);
        ScanAfter(0);
        ScanAfter(180);
        Assert.True(connection.IsConnected);

        RpcConnection.SetKeepAliveMixed(false); // stays on, so the next call is no fresh start
        RpcConnection.SetKeepAlive(true);
        ScanAfter(1);
        AssertLost(connection, "Connection has be dead.");
    }

    [Fact]
    public void Answers_do_not_pile_up_for_a_peer_that_never_reads()
    {
        var (connection, _) = ConnectToPeer();
        // A first round lets buffers grow; the second may then allocate 1 MiB at most, about a
        // third of a byte per call.
        for (var i = 0; i < 3_000_000; i++)
            connection.CMD_KEEP_ALIVE();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3_000_000; i++)
            connection.CMD_KEEP_ALIVE();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    private void ScanAfter(int seconds)
    {
        now += seconds;
        RpcConnection.Scan();
    }
}
