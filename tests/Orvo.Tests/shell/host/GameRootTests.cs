/*
 * Runs a game root frame by frame and reads from the console what ran and in which order. The base
 * class starts the root, steps the engine and takes the console's lines, so each assertion sees
 * just what was written since the last one. Two tests leave the root out and drain the MainLooper
 * queue themselves, and the last one loads the root from scene data.
 */
using Orvo.Core;
using Orvo.Engine;

namespace Orvo.Tests;

public class GameRootTests : RootTest
{
    [Fact]
    public void Runs_a_frame_in_order_and_forwards_the_applications_moments()
    {
        var root = Started<GameRoot>();
        root.OnLateUpdateEvents += () => EngineConsole.Info("late");
        root.OnUpdateEvents += () => EngineConsole.Info("event");
        root.OnApplicationPauseEvents += paused => EngineConsole.Info($"paused {paused}");
        root.OnApplicationQuitEvents += () => EngineConsole.Info("quit");
        MainLooper.Execute(() => EngineConsole.Info("action"));
        Call(root, "Everyday.SetTimer");

        // Timers keep real time.
        GameClock.Scale = 0;
        // Not due after 0.09, the timer fires in the next frame at 0.11, ahead of the queued
        // action, though scaled time stands still.
        Step(0.09);
        Assert.Equal(["action", "event", "update", "late"], TakeInfo());

        // The first frame has emptied the queue, so the action is posted again to appear in the
        // second list.
        MainLooper.Execute(() => EngineConsole.Info("action"));
        Step(0.02);
        FrameLoop.SetPaused(true);
        FrameLoop.SetPaused(false);
        FrameLoop.Quit();
        Assert.Equal(["timer", "action", "event", "update", "late", "paused True", "paused False", "quit"], TakeInfo());
    }

    [Fact]
    public void An_exception_ends_only_its_own_frame()
    {
        var root = Started<GameRoot>();
        root.OnUpdateEvents += FailOnce;
        // The first frame ends at the failing subscriber, before the module's update, so two
        // frames give a single "update".
        Step(frames: 2);
        Assert.Contains("subscriber failed", TakeError());
        Assert.Equal(["update"], TakeInfo());

        Call(root, "LogicRoot.FailFromNowOn");
        // Called directly, the exception reaches the caller; in a frame it is logged instead.
        Assert.Throws<InvalidOperationException>(root.UpdateLogicRoot);
        Step();
        Assert.Matches(@"update failed\s+at LogicRoot.Update\(\) in .*LogicRoot.cs:line \d+", TakeError());

        void FailOnce()
        {
            // Without this the second frame would fail as well.
            root.OnUpdateEvents -= FailOnce;
            throw new InvalidOperationException("subscriber failed");
        }
    }

    [Fact]
    public void The_log_prints_a_modules_exception_with_its_file_and_line()
    {
        // The module method returns the line number that the trace has to show.
        var line = Call(Started<GameRoot>(), "Everyday.SetFailingTimer");
        Step();
        Assert.Matches($@"^timer failed\s+Local Variables:\s+at Everyday.* in .*Everyday.cs:line {line}\s*$", TakeError());
    }

    [Fact]
    public void Drains_the_queue_whole_past_null_and_failing_actions()
    {
        List<int> ran = [];
        // The inner action joins the end of the queue while it drains, so 1 comes before 2, yet
        // both run in one Update.
        MainLooper.Execute(() => MainLooper.Execute(() => ran.Add(2)));
        MainLooper.Execute(null);
        MainLooper.Execute(() => throw new InvalidOperationException("action failed"));
        MainLooper.Execute(() => ran.Add(1));
        MainLooper.Update();

        Assert.Equal([1, 2], ran);
        Assert.Contains("action failed", TakeError());
    }

    [Fact]
    public void Loses_no_action_that_other_threads_post_during_drains()
    {
        // A plain increment will do, because the actions run on this thread, inside Update.
        var ran = 0;
        var posting = Task.Run(() => Parallel.For(0, 100_000, _ => MainLooper.Execute(() => ran++)));
        while (!posting.IsCompleted)
            MainLooper.Update();

        // Actions may arrive between the last drain and the loop's check, so one more drain is
        // needed before counting.
        MainLooper.Update();
        Assert.Equal(100_000, ran);
    }

    [Fact]
    public void Takes_its_cameras_from_the_scene_that_it_is_loaded_with()
    {
        Game.WithScene("GameScene", """
            [
              { "name": "Root", "GameRoot": { "UICanvas": "/UILowestCanvas:Canvas" } },
              { "name": "UILowestCanvas", "size": 100, "Canvas": { "camera": "/Eye:Camera" } },
              { "name": "Eye", "Camera": {} }
            ]
            """);
        Scene.LoadNow("GameScene");
        var root = GameRoot.Instance!;

        Assert.True(root.IsGameRunning);
        Assert.Same(Scene.Find("Eye")!.Get<Camera>(), root.UICamera);
        Assert.Contains("UITopCanvas", Assert.Throws<InvalidOperationException>(() => root.UITopCamera).Message);
    }
}
