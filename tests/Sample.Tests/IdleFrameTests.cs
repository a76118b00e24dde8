using Orvo.Core.Network;

namespace Sample.Tests;

[Collection(nameof(ServedSample))]
public sealed class IdleFrameTests(ServedSample sample) : EngineTest
{
    private const int MostDrawCalls = 25;

    private readonly TempFolder folder = new();

    [Fact]
    public void Allocates_nothing_and_takes_few_draw_calls_on_every_tab()
    {
        EnterGame();
        var tabs = Scene.Find("Tabs")!.Get<UITabBehavious>()!;
        for (var tab = 0; tab < 4; tab++)
        {
            tabs.SetIndex(tab);
            Step(frames: 100);
            Assert.Equal((tab, 0), (tab, Allocated.BytesBy(() => Step(frames: 200))));
            Assert.InRange(FrameLoop.DrawList.Batches.Length, 1, MostDrawCalls);
        }
    }

    public override void Dispose()
    {
        Scheduler.I = null;
        (RpcConnection.OnMsgArrived, RpcConnection.OnResponseArrived, RpcConnection.OnConnectionLost) = (null, null, null);
        RpcConnection.SetKeepAlive(false);
        Resource.Unmount(Resource.MountPoint.ONE);
        LogMgr.Instance = new();
        (App.Package, App.PersistentFolder) = (null, "");
        folder.Dispose();
        base.Dispose();
    }

    private void EnterGame()
    {
        _ = new SamplePlayer(sample.Build, sample.Server, folder.Root);
        (App.Package, App.PersistentFolder) = (GamePackage.Open(sample.Build.Package), folder.Root);
        SecuritySettings.Current = new() { VerificationKey = App.Settings.VerificationKey, ModuleSeed = App.Settings.ModuleSeed };
        Scene.LoadNow(App.Settings.FirstScene);
        Patience.Until(
            () =>
            {
                Step();
                return TakeConsole(ConsoleLevel.Info).Exists(line => line.Contains("Logged in"));
            },
            () => "the game to log in");
    }
}
