namespace Sample.Tests;

[Collection(nameof(ServedSample))]
public sealed class IdleFrameTests(ServedSample sample) : PlayedSample(sample)
{
    private const int MostDrawCalls = 25;

    [Fact]
    public void Allocates_nothing_and_takes_few_draw_calls_on_every_tab()
    {
        EnterGame(Sample.Build.Package);
        var tabs = Scene.Find("Tabs")!.Get<UITabBehavious>()!;
        for (var tab = 0; tab < 4; tab++)
        {
            tabs.SetIndex(tab);
            Step(frames: 100);
            Assert.Equal((tab, 0), (tab, Allocated.BytesBy(() => Step(frames: 200))));
            Assert.InRange(FrameLoop.DrawList.Batches.Length, 1, MostDrawCalls);
        }
    }
}
