/*
 * Checks that a running game allocates nothing while idle, both on each tab and while another
 * connection of the process is lost. EnterGame brings the game up against the served sample, some
 * frames are stepped to let it settle, and Allocated then counts the bytes of further frames.
 */
namespace Sample.Tests;

[Collection(nameof(ServedSample))]
public sealed class IdleFrameTests(ServedSample sample) : PlayedSample(sample)
{
    private const int MostDrawCalls = 25;

    // The server throws out a client that sends it.
    private const ushort UnknownMessage = 99;

    [Fact]
    public void Allocates_nothing_and_takes_few_draw_calls_on_every_tab()
    {
        EnterGame(Sample.Build.Package);
        var tabs = Scene.Find("Tabs")!.Get<UITabBehavious>()!;
        for (var tab = 0; tab < 4; tab++)
        {
            tabs.SetIndex(tab);
            Step(frames: 100);
            // The tab is in both tuples only so that a failure tells which tab allocated.
            Assert.Equal((tab, 0), (tab, Allocated.BytesBy(() => Step(frames: 200))));
            Assert.InRange(FrameLoop.DrawList.Batches.Length, 1, MostDrawCalls);
        }
    }

    // The handlers are the process's, so what befalls a connection that an earlier game left open reaches this one too.
    [Fact]
    public void Stays_idle_and_online_when_another_connection_of_the_process_ends()
    {
        EnterGame(Sample.Build.Package);
        Step(frames: 100);

        RpcConnection? other = null;
        new NetClient("127.0.0.1", Sample.Server.GamePort).ConnectAsyn((_, made, _, _) => other = made, state: null);
        Patience.Until(() => { Step(); return other is not null; }, () => "another connection");

        var isLossHeard = false;
        // The game's own handler is kept and called first, so that its response to the foreign
        // loss is part of what is measured.
        var gameHears = RpcConnection.OnConnectionLost!;
        RpcConnection.OnConnectionLost = (lost, passive, reason) =>
        {
            gameHears(lost, passive, reason);
            isLossHeard |= lost == other;
        };
        other!.CanReceive = true;
        other.SendMessage(cookie: 1, UnknownMessage, new Dbase(), compress: false);

        long allocated = 0;
        Action frame = () => Step();
        Patience.Until(
            () =>
            {
                // Summing frame by frame includes the very frame in which the loss is handled.
                allocated += Allocated.BytesBy(frame);
                return isLossHeard;
            },
            () => "the other connection's loss");
        Assert.Equal(0, allocated);
        Assert.Empty(TakeConsole(ConsoleLevel.Warning));
    }
}
