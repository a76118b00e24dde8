/*
 * Checks the frame-rate overlay and the object counter. The overlay tests step frames by hand and
 * then read what HUDFPS holds or draws. The counter test needs no frames and looks at the ids and
 * the captured log instead.
 */
using Orvo.Engine;

namespace Orvo.Tests;

public class DiagnosticsTests : EngineTest
{
    [Theory]
    [InlineData(50, 0x00FF00)]
    [InlineData(25, 0xFFFF00)]
    [InlineData(16, 0x0000FF)]
    [InlineData(5, 0xFF0000)]
    public void The_overlay_colours_the_frame_rate(int rate, int rgb)
    {
        GameClock.Scale = 0;
        GameDebug.Instance.ShowFps();
        // Runs one second in equal frames, such as 50 of 0.02 s, under a culture with a decimal
        // comma, so "50.00" shows that the text ignores the culture.
        Cultures.In("de-DE", () => Step(1.0 / rate, frames: rate));

        var overlay = GameDebug.Instance.Owner.Get<HUDFPS>()!;
        Assert.Equal(($"FPS:{rate}.00", $"Worst:{rate}.00"), (overlay.fpsDesc, overlay.worstDesc));
        Assert.Equal(Color.FromRgb(rgb), overlay.fpsColor);
        Assert.Contains(FrameLoop.DrawList.Vertices.ToArray(), vertex => vertex.Color == (Color32)overlay.fpsColor);
    }

    [Fact]
    public void There_is_one_overlay_and_it_outlives_the_scene()
    {
        var debug = GameDebug.Instance;
        var raised = 0;
        debug.OnGUIEvents += () => raised++;
        debug.HideFps();
        debug.ShowFps();
        debug.HideFps();
        debug.ShowFps();
        debug.ShowFps();
        Scene.Begin("Next");
        Step();

        Assert.Single(GameDebug.Instance.Owner.AllBelow<HUDFPS>());
        // One Step raises the event once despite the repeated ShowFps calls, and the handler added
        // before the scene change is still heard.
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Counts_objects_made_on_any_thread()
    {
        using var log = new CapturedLog();
        var made = new Counted[1000];
        UniqueIdStatUtil.IsEnabled = true;
        Parallel.For(0, made.Length, i => made[i] = new());
        UniqueIdStatUtil.IsEnabled = false;
        UniqueIdStatUtil.DeleteObject(made[0]);
        UniqueIdStatUtil.Output("unused");

        Assert.Equal(made.Length, made.DistinctBy(counted => counted.UniqueID).Count());
        // 1000 made less the one deleted.
        Assert.Contains(log.Lines, line => line.Contains($"{typeof(Counted)} 999"));
    }

    private sealed class Counted : UniqueIdStat;
}
