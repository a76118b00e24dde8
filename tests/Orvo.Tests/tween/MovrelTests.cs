/*
 * Checks the life of a tween as its caller sees it: launching, stepping, looping, pausing,
 * stopping and ending, along with the reading of its arguments. Most tests launch on one target,
 * advance the clock in ticks of a quarter second, and compare positions or a log of callbacks
 * stamped with the time. A step applies the progress made before it and only then counts the time
 * that has passed, which explains the leading zero in the traces. Launches also write to static
 * registries, so several tests check that these end up empty.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class MovrelTests : TweenTest
{
    /// <summary>
    /// Looks the tween up afresh at each use and fails if the target has none or more than one.
    /// </summary>
    private Movrel Only => Assert.Single(MovrelRoot.GetMovrels(Target));

    [Fact]
    public void Each_step_shows_the_progress_of_the_one_before_and_the_last_snaps_to_the_end()
    {
        Slide().OnStart(Note("start")).OnUpdate(Note("update")).OnComplete(Note("end")).Start();

        Assert.Equal([0, 25, 50, 75, 100, 100], Trace(6, () => X));
        // Four updates show 0, 25, 50 and 75; the fifth step sets 100 and reports the end instead
        // of an update.
        Assert.Equal(["start@0", "update@0.25", "update@0.5", "update@0.75", "update@1", "end@1.25"], Calls);
        Assert.False(MovrelUtils.HasTween(Target));
        Assert.Empty(Movrel.tweensMap);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_tween_of_no_length_ends_on_its_second_step(float timeScale)
    {
        // With a scale of zero no game time passes, so the end cannot depend on the clock moving
        // on.
        GameClock.Scale = timeScale;
        MovrelUtils.MoveTo(Target, new(100, 0, 0), Linear, 0).Start();

        Assert.Equal([0, 100], Trace(2, () => X));
    }

    [Fact]
    public void A_loop_starts_its_next_cycle_before_it_reports_the_last()
    {
        Slide().Loop().OnStart(Note("start")).OnComplete(Note("end")).Start();

        // The fifth step already shows the start of the next cycle, so 100 is not seen, and the
        // sixth shows it again as that cycle's first step.
        Assert.Equal([0, 25, 50, 75, 0, 0, 25], Trace(7, () => X));
        Assert.Equal(["start@0", "start@1.25", "end@1.25"], Calls);
    }

    [Fact]
    public void A_ping_pong_waits_its_delay_before_each_way()
    {
        Slide().PingPong().Delay(0.5f).Start();

        // Two waiting ticks, then 0 to 100 over five; two more waiting at 100, then the way back,
        // whose first step shows 100 once more.
        Assert.Equal([0, 0, 0, 25, 50, 75, 100, 100, 100, 100, 75, 50, 25, 0], Trace(14, () => X));
    }

    [Fact]
    public void Cleaning_lowers_keys_and_makes_floats_of_other_numbers()
    {
        var args = new Movrel.MovrelDictionary { ["Time"] = 2, ["delay"] = 0.5, ["name"] = null };

        Assert.Equal([new("time", 2f), new("delay", 0.5f), new("name", null)], Movrel.CleanArgs(args).ToList());
        // The number was converted in the caller's own dictionary, whose key keeps its capital.
        Assert.Equal(2f, args["Time"]);

        // Removed and added again, the key moves to the end: entries keep the order in which they
        // were added.
        args.Remove("Time");
        args["Time"] = 3f;
        Assert.Equal(["delay", "name", "time"], Movrel.CleanArgs(args).Select(entry => entry.Key));

        // The dictionary tells "Delay" from "delay", but both become the same key when lowered,
        // and that is refused.
        args["Delay"] = 1;
        Assert.Throws<ArgumentException>(() => Movrel.MoveTo(Target, args));
        Assert.False(MovrelUtils.HasTween(Target));
    }

    [Theory]
    [InlineData("looptype", "PINGPONG", Movrel.LoopType.pingPong, Movrel.EaseType.easeOutExpo, 0)]
    [InlineData("looptype", "twice", Movrel.LoopType.none, Movrel.EaseType.easeOutExpo, 1)]
    [InlineData("easetype", "EASEINBACK", Movrel.LoopType.none, Movrel.EaseType.easeInBack, 0)]
    [InlineData("easetype", 21, Movrel.LoopType.none, Movrel.EaseType.easeOutExpo, 2)]
    [InlineData("easetype", "21", Movrel.LoopType.none, Movrel.EaseType.easeOutExpo, 2)]
    [InlineData("easetype", "easeOutQuad,easeInOutQuad", Movrel.LoopType.none, Movrel.EaseType.easeOutExpo, 2)]
    [InlineData("looptype", " loop", Movrel.LoopType.none, Movrel.EaseType.easeOutExpo, 1)]
    [InlineData("looptype", "1", Movrel.LoopType.none, Movrel.EaseType.easeOutExpo, 1)]
    [InlineData("space", "outer", Movrel.LoopType.none, Movrel.EaseType.easeOutExpo, 1)]
    public void Choices_are_read_by_name_or_warned_of(
        string key, object value, Movrel.LoopType loop, Movrel.EaseType ease, int warnings)
    {
        // A number, a comma-separated list and a leading space are forms that Enum.Parse would
        // accept; here they count as no name.
        Movrel.MoveTo(Target, new() { [key] = value });

        // A choice that cannot be read does not stop the launch; the tween falls back to the
        // defaults.
        Assert.Equal((loop, ease, 1f), (Only.loopType, Only.easeType, Only.time));
        Assert.Equal(warnings, TakeConsole(ConsoleLevel.Warning).Count);
    }

    [Fact]
    public void A_curve_that_is_no_name_is_warned_of_alike_in_every_culture()
    {
        // A minus sign and a decimal point are written differently in some cultures. The text says
        // Single because the double was made a float first.
        Cultures.Each(() => Movrel.MoveTo(Target, new() { ["easetype"] = -1.5 }));

        Assert.Equal(Enumerable.Repeat("The Single '-1.5' names no ease curve.", 4),
            TakeConsole(ConsoleLevel.Warning).Where(line => line.Contains("ease curve")));
    }

    [Fact]
    public void An_exact_repeat_is_dropped_and_any_other_tween_of_the_kind_takes_over()
    {
        Slide().Start();
        var first = Only;
        Slide().Start();
        Assert.Same(first, Only);

        Slide(-100).Start();
        Assert.NotSame(first, Only);
        // The earlier tween is let go during the launch itself, without waiting for a tick.
        Assert.Null(first.targetObject);
        Assert.Equal([Only.id], Movrel.tweens);
    }

    [Fact]
    public void A_waiting_tween_or_an_earlier_value_tween_prevents_a_conflict()
    {
        Slide().Delay(1).Start();
        // The first slide is still waiting, so this one does not replace it and both remain.
        Slide(-100).Start();
        Assert.Equal(2, MovrelRoot.GetMovrels(Target).Count);

        Movrel.Stop(Target);
        MovrelUtils.Value0To1(Target, 1, null).Start();
        Slide().Start();
        Slide(-100).Start();
        // The registry has the newest first, the object's own list the oldest first.
        Assert.Equal(MovrelRoot.GetMovrels(Target).Select(tween => tween.id).Reverse(), Movrel.tweens);
        Assert.Equal(3, Movrel.tweensMap.Count);
    }

    [Theory]
    [InlineData("move", "scale")]
    [InlineData("MOVETO", "scale")]
    [InlineData("scaleto", "move")]
    [InlineData("movetonowhere", "move scale")]
    public void Stops_by_the_beginning_of_the_kind(string text, string left)
    {
        Slide().Start();
        MovrelUtils.Shrink(Target, Linear, 1).Start();
        // The text is matched, ignoring case, against the kind with its "to": "moveto" finds a
        // move, while "movetonowhere" is longer than any kind and stops nothing.
        MovrelUtils.StopTween(Target, text);

        Assert.Equal(left.Split(), MovrelRoot.GetMovrels(Target).Select(tween => tween.type));
    }

    [Fact]
    public void Stops_by_name_on_every_object_and_a_stopped_delay_starts_nothing()
    {
        var other = new SceneObject();
        Movrel.MoveTo(Target, new() { ["name"] = "a", ["delay"] = 0.25, ["onstart"] = Note("start") });
        Movrel.MoveTo(other, new() { ["name"] = "a" });
        // Names are compared exactly, so the capital keeps this one out of the stop below.
        Movrel.ScaleTo(Target, new() { ["name"] = "A" });
        MovrelUtils.StopByName("a");
        Tick(2);

        Assert.Equal("A", Only._name);
        Assert.False(MovrelUtils.HasTween(other));
        Assert.Empty(Calls);
    }

    // One letter for each tick, done before it: p pauses and r resumes. The delay is three ticks.
    [Theory]
    [InlineData(".p..r....", "start@1.5")]
    [InlineData(".pr......", "start@0.75")] // the first wait is still running, and wins
    [InlineData(".ppp.r...", "start@1.75")]
    [InlineData(".p..rp...", null)]
    [InlineData(".p.......", null)]
    [InlineData("....p..r.", "start@0.75")]
    public void A_pause_holds_a_delay_and_the_tween_starts_once(string script, string? start)
    {
        // In the first script a quarter second has passed at the pause and half a second is left.
        // Resuming at 1 therefore gives a start at 1.5.
        Slide().Delay(0.75f).OnStart(Note("start")).Start();
        foreach (var letter in script)
        {
            if (letter == 'p')
                MovrelUtils.PauseTween(Target);
            else if (letter == 'r')
                MovrelUtils.ResumeTween(Target);
            Tick();
        }

        // SingleOrDefault throws on a second entry, so this also proves that the tween did not
        // start twice.
        Assert.Equal(start, Calls.SingleOrDefault());
    }

    [Fact]
    public void Pauses_neither_restart_a_cycle_nor_shorten_later_delays()
    {
        Slide().Loop().Delay(0.5f).OnStart(Note("start")).Start();
        // Paused in the delay with 0.25 left, and resumed at 1.25, hence the start at 1.5.
        RunThenPause(1);
        // Paused in mid-cycle after showing 25, so the trace goes on with 50 and no new start is
        // logged.
        RunThenPause(3);
        Assert.Equal([50, 75, 0], Trace(3, () => X));
        RunThenPause(1);
        Tick(8);

        // The last wait runs from the end at 6.5 to 7, the full half second, although earlier ones
        // were cut by pauses.
        Assert.Equal(["start@1.5", "start@5.25", "start@7"], Calls);

        void RunThenPause(int ticks)
        {
            Tick(ticks);
            Movrel.Pause(Target);
            Tick(4);
            Movrel.Resume(Target);
        }
    }

    [Fact]
    public void Real_time_ignores_the_scale_but_does_not_count_delays_or_pauses()
    {
        GameClock.Scale = 0.5f;
        // At half speed the delay of 0.25 takes two ticks, while the move itself still covers 25
        // in each real quarter second.
        Movrel.MoveTo(Target, new() { ["x"] = 100, ["easetype"] = "linear", ["ignoretimescale"] = true, ["delay"] = 0.25 });
        Assert.Equal([0, 0, 0, 25], Trace(4, () => X));

        Movrel.Pause(Target);
        Tick(8);
        Movrel.Resume(Target);
        // Eight ticks of real time went by during the pause, yet the move goes on from where it
        // was.
        Assert.Equal([50, 75, 100], Trace(3, () => X));
    }

    [Fact]
    public void A_launch_that_fails_leaves_nothing_behind()
    {
        Slide(target: Destroyed()).Start();
        Movrel.MoveTo(null, []);
        Assert.Throws<InvalidCastException>(() => Movrel.MoveTo(Target, new() { ["time"] = "soon" }));
        Assert.Throws<InvalidCastException>(() => Movrel.RotateBy(Target, new() { ["amount"] = 1 }));
        // Done last, because the launches above need the driver to get as far as their own
        // failures.
        Driver.DestroyNow();
        Assert.Contains("add a MovrelRoot", Assert.Throws<InvalidOperationException>(Slide().Start).Message);

        Assert.Empty(Movrel.tweensMap);
        Assert.False(MovrelUtils.HasTween(Target));

        static SceneObject Destroyed()
        {
            var gone = new SceneObject();
            gone.DestroyNow();
            return gone;
        }
    }

    [Fact]
    public void A_tween_stepped_by_hand_needs_no_driver()
    {
        Driver.DestroyNow();
        var tween = Movrel.MoveToByAni(Target, new() { ["x"] = 100, ["easetype"] = Linear, ["oncomplete"] = Note("end") })!;
        tween.Step(0.75f);
        // A step shows the progress from before it, so one of no length is needed to see the 75.
        tween.Step(0);
        Assert.Equal(75, X);
        // A tween made for stepping by hand is not entered in the map, so the driver does not step
        // it as well.
        Assert.Empty(Movrel.tweensMap);

        tween.MakeSureComplete();
        Assert.Equal(100, X);
        Assert.Single(Calls);

        var shake = Movrel.ShakePositionByAni(Target, new() { ["amount"] = Vector3.One })!;
        for (var i = 0; i < 4; i++)
            shake.Step(0.25f);
        // Four quarter seconds bring it half way, so without a given time this shake lasts two
        // seconds.
        Assert.Equal(0.5f, shake.percentage);
    }
}
