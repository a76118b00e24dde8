using System.Diagnostics;
using System.Text.Json;
using Orvo.Player;

namespace Orvo.Benchmarks;

/// <summary>Runs the sample in the player's window, in a process of its own, and prints a reading for each tab.</summary>
internal static class TabProbe
{
    public const string Option = "--probe-tabs";
    public const string ReadingMark = "reading ";

    // Ten minutes of the game's time, so that what happens only now and then is caught too.
    private const int IdleFrames = (int)(600 / SteppedScene.FrameTime);
    private const int DrawnFrames = 300;

    public static int Run(string package, string persistentFolder)
    {
        using var window = new GameWindow("Probe");
        GameHost.Open(new(package, persistentFolder), new DesktopPlugins());
        var scene = new SteppedScene();
        var isLoggedIn = false;
        EngineConsole.Written += (_, text) => isLoggedIn |= text.Contains("Logged in");
        Scene.LoadNow(App.Settings.FirstScene);
        while (!isLoggedIn)
            Draw();

        var tabBar = Scene.Find("Tabs")!.Get<UITabBehavious>()!;
        foreach (var (index, name) in Spots.Tabs.Index())
        {
            tabBar.SetIndex(index);
            Times(Draw, DrawnFrames);
            var drawn = Times(Draw, DrawnFrames);

            Times(scene.Step, IdleFrames);
            var idle = Cost.Of(scene.Step, leastRuns: IdleFrames);
            var reading = new Reading(name, DrawnFrames / drawn.Sum(), drawn.Max(), FrameLoop.DrawList.Batches.Length, idle);
            Console.WriteLine(ReadingMark + JsonSerializer.Serialize(reading));
        }
        return 0;

        void Draw()
        {
            scene.Tick();
            window.RunFrame();
        }
    }

    private static double[] Times(Action frame, int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            return Stopwatch.GetElapsedTime(start).TotalSeconds;
        }),
    ];

    /// <param name="FrameRate">With no pause between frames; the player itself stops at 60.</param>
    /// <param name="SlowestFrame">In seconds.</param>
    /// <param name="Idle">A frame without input or drawing.</param>
    public sealed record Reading(string Tab, double FrameRate, double SlowestFrame, int DrawCalls, Cost Idle);
}
