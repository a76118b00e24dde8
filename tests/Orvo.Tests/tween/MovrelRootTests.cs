/*
 * Checks the driver that steps all tweens, above all what happens when tweens are started,
 * stopped, destroyed or stepped again while a pass is under way. A pass walks the objects and,
 * within each, its chain of tweens; the tests start from callbacks inside it and then look for
 * steps skipped, done too early or blamed on the wrong tween. Calling the driver's update from a
 * callback makes a pass within a pass, which may drop chains that the outer walk still relies on.
 * The rest covers faults, the driver's lifetime, allocations and reuse. One tick is a quarter of a
 * second, and a plain slide covers 25 units in each.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class MovrelRootTests : TweenTest
{
    [Fact]
    public void A_tween_started_in_a_callback_is_first_stepped_in_the_next_pass()
    {
        var other = new SceneObject();
        var (wasCounted, wasListed) = (true, false);
        // Fires at 0.5, on the second step. The slide reports its start at once but is first
        // updated at 0.75, although the pass that was running could have reached it.
        MovrelUtils.CallBackLater(Target, 0, () =>
        {
            Slide(target: other).OnStart(Note("start")).OnUpdate(Note("update")).Start();
            (wasCounted, wasListed) = (MovrelRoot.HasMovrels(other), MovrelRoot.GetMovrels(other).Count == 1);
        });
        Tick(3);

        Assert.Equal(["start@0.5", "update@0.75"], Calls);
        // Until it is merged after the pass, a new tween is listed by GetMovrels but not yet
        // counted by HasMovrels.
        Assert.Equal((false, true), (wasCounted, wasListed));
    }

    [Fact]
    public void A_removal_in_a_pass_makes_the_later_tweens_of_that_object_sit_it_out()
    {
        // Ends on the second tick, ahead of the slide on the same object, which therefore stays at
        // 0 for one more tick instead of reaching 25.
        MovrelUtils.CallBackLater(Target, 0, null);
        Slide().Start();

        Assert.Equal([0, 0, 25], Trace(3, () => X));
    }

    [Fact]
    public void A_callback_can_stop_a_tween_and_start_the_same_again()
    {
        var slide = Slide();
        MovrelUtils.CallBackLater(new(), 0.5f, () =>
        {
            // Stop clears the whole object, so this tween, started a moment before, goes too and
            // the scale is still one at the end.
            MovrelUtils.Shrink(Target, Linear, 1).Start();
            slide.Stop();
            slide.Start();
        });
        slide.Start();

        // The callback comes in the third tick, before the slide's own step. The new slide starts
        // from 25, shows that once, and then covers a quarter of the remaining 75, which makes
        // 43.75.
        Assert.Equal([0, 25, 25, 25, 43.75f], Trace(5, () => X));
        Assert.Equal(Vector3.One, Place.LocalScale);
    }

    [Fact]
    public void A_faulty_tween_is_reported_once_and_the_others_go_on()
    {
        Slide(target: new()).OnUpdate(() => throw new InvalidOperationException("broken")).Start();
        MovrelUtils.MoveTo(new(), Vector3.One, Movrel.EaseType.punch, 1).Start();
        Movrel.ScaleTo(new(), new() { ["path"] = "nowhere" });
        Movrel.MoveTo(new(), new() { ["onupdate"] = "no callback" });
        Movrel.Launch(new(), new() { ["type"] = "dance" });
        // The delay matters: without it the wrong type would be thrown at the caller, while here
        // it fails when the wait is over and must be reported like the others.
        Movrel.RotateBy(new(), new() { ["amount"] = 1, ["delay"] = 0.25 });
        Slide().Start();

        Assert.Equal([0, 25, 50], Trace(3, () => X));
        // Six faulty tweens over three ticks give six lines, so none is tried again after it has
        // failed.
        Assert.Equal(6, TakeConsole(ConsoleLevel.Error).Count);
        Assert.Single(Movrel.tweensMap);
    }

    [Fact]
    public void The_driver_outlives_a_scene_and_drops_the_tweens_of_its_objects()
    {
        Slide().OnComplete(Note("end")).Start();
        Slide().Delay(0.5f).OnStart(Note("start")).Start();
        Scene.Begin("next");
        // Long enough for the delayed start at 0.5 and the end at 1.25, both of which must stay
        // silent.
        Tick(6);

        Assert.True(Driver.IsAlive);
        Assert.Empty(Movrel.tweensMap);
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_second_driver_is_refused_to_its_caller_and_the_first_goes_on()
    {
        var other = new SceneObject();
        var error = Assert.Throws<InvalidOperationException>(other.Add<MovrelRoot>);
        Slide().Start();

        Assert.Equal("there can be only on MovrelRoot instance", error.Message);
        // The refused component must not remain on the object it was being added to.
        Assert.Null(other.Get<MovrelRoot>());
        Assert.Equal([0, 25], Trace(2, () => X));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_even_when_they_loop()
    {
        Vector3[] path = [Vector3.Zero, Vector3.One, Vector3.UnitX];
        Slide().Loop().OnUpdate(_ => { }, this).Start();
        MovrelUtils.Shrink(Target, Movrel.EaseType.easeInOutBounce, 1).PingPong().Start();
        MovrelUtils.RotateByZ(Target, 1, 1).Loop().Start();
        MovrelUtils.RotateToPath(new(), path, 1).Loop().Start();
        MovrelUtils.MoveToPath(new(), path, Linear, 1).OrientToPath().Loop().Start();
        // A cycle takes five ticks, so by now the loops have started over and the ping-pong has
        // turned back. What is allocated only once is thus outside the measurement.
        Tick(12);

        Assert.Equal(0, Allocated.BytesBy(() => Tick(12)));
    }

    [Theory]
    [InlineData("move")]
    [InlineData("scale")]
    [InlineData("rotate to")]
    [InlineData("rotate by")]
    public void Launching_again_and_again_reuses_what_ended(string kind)
    {
        // The launches are prepared beforehand, so only starting and stopping them is measured.
        var moves = Enumerable.Range(0, 100).Select(_ => new SceneObject()).Select(target => kind switch
        {
            "move" => (MovrelUtils.MovrelAct)Slide(target: target),
            "scale" => MovrelUtils.Shrink(target, Linear, 1),
            "rotate to" => MovrelUtils.RotateTo(target, new(0, 0, 90), 1),
            _ => MovrelUtils.RotateByZ(target, 1, 1),
        }).ToList();
        void LaunchAndStop()
        {
            moves.ForEach(move => move.Start());
            moves.ForEach(move => move.Stop());
            Tick();
        }
        // The first round creates the tweens and the second takes them from the spares, so the
        // third shows the steady state.
        LaunchAndStop();
        LaunchAndStop();

        // Allows up to 100 bytes for each of the 100 launches.
        Assert.InRange(Allocated.BytesBy(LaunchAndStop), 0, 100 * 100);
    }

    [Fact]
    public void A_fault_after_a_pass_within_a_pass_is_blamed_on_its_own_tween()
    {
        var other = new SceneObject();
        var isFirst = true;
        Slide().OnUpdate(() =>
        {
            if (!isFirst)
                return;
            isFirst = false;
            // The inner pass walks on to the other object's tween. The fault raised after it still
            // belongs to the outer tween, so the driver must not go by the tween it visited last.
            Driver.UpdateMovrel(_ => { });
            throw new InvalidOperationException("broken");
        }).Start();
        Slide(target: other).Start();
        Tick(3);

        Assert.Contains("The move tween of 'target' failed", Assert.Single(TakeConsole(ConsoleLevel.Error)));
        Assert.False(MovrelRoot.HasMovrels(Target));
        Assert.Equal(50, other.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_fault_in_a_pass_within_a_pass_is_blamed_on_the_tween_that_raised_it()
    {
        Slide().OnUpdate(() =>
        {
            var move = MovrelRoot.GetMovrels(Target)[0];
            if (!move.enabled)
                return;

            // The outer pass is still calling the move, which the inner one then passes by.
            move.enabled = false;
            // This fault is raised in the inner pass and has to be handled there; if it escaped
            // into this callback, the move would be removed in place of the scale.
            Driver.UpdateMovrel(tween =>
            {
                if (tween.type == "scale")
                    throw new InvalidOperationException("broken");
            });
        }).Start();
        MovrelUtils.Shrink(Target, Linear, 1).Start();
        Tick(2);

        Assert.Contains("The scale tween of 'target' failed", Assert.Single(TakeConsole(ConsoleLevel.Error)));
        Assert.Equal(["move"], MovrelRoot.GetMovrels(Target).Select(tween => tween.type));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the fault ends its chain, so the walk goes straight on to the next one
    public void Faults_after_a_pass_within_a_pass_dropped_a_chain_go_on_with_their_own_siblings(bool hasSiblingAfter)
    {
        var empty = new SceneObject();
        Slide(target: empty).Start();
        // Stopping before any pass leaves this object's chain empty but still in the list, ahead
        // of the target's. The inner pass then drops it under the outer walk.
        Movrel.Stop(empty);
        var isFirst = true;
        Slide().OnUpdate(() =>
        {
            if (isFirst)
                Driver.UpdateMovrel(_ => { });
            isFirst = false;
        }).Start();
        // This tween and the next fail one after the other once the inner pass is over, so the
        // walk has to find its way on twice.
        Movrel.ScaleTo(Target, new() { ["path"] = "not an array" });
        Movrel.Launch(Target, new() { ["type"] = "dance" });
        if (hasSiblingAfter)
            MovrelUtils.RotateTo(Target, new(0, 0, 90), 1).EaseType(Linear).Start();
        var next = new SceneObject();
        MovrelUtils.RotateTo(next, new(0, 0, 90), 1).EaseType(Linear).Start();
        Tick(2);

        Assert.Equal(2, TakeConsole(ConsoleLevel.Error).Count);
        Assert.Equal(hasSiblingAfter ? 22.5f : 0, Place.LocalAngles.Z, 0.01f);
        Assert.Equal(22.5f, next.Transform.LocalAngles.Z, 0.01f); // the chain after goes on too
    }

    [Theory]
    [InlineData("its own", false)]
    [InlineData("one before", false)]
    [InlineData("its own", true)] // the failing tween's chain is gone when the walk goes on
    public void A_pass_within_a_pass_that_drops_chains_skips_no_other_chain(string dropped, bool throws)
    {
        var before = new SceneObject("before");
        Slide(target: before).Start();
        var isFirst = true;
        Slide().OnUpdate(() =>
        {
            if (!isFirst)
                return;
            isFirst = false;
            (dropped == "its own" ? Target : before).DestroyNow();
            Driver.UpdateMovrel(_ => { });
            if (throws)
                throw new InvalidOperationException("broken");
        }).Start();
        var next = new SceneObject("next");
        Slide(target: next).Start();

        // A skipped step would show as a repeated zero, 0, 0, 25, 50, as the first step only shows
        // the start.
        Assert.Equal([0, 25, 50, 75], Trace(4, () => next.Transform.LocalPosition.X));
        Assert.Equal(throws ? 1 : 0, TakeConsole(ConsoleLevel.Error).Count);
    }

    [Fact]
    public void An_object_launched_on_after_a_pass_within_a_pass_dropped_its_chain_keeps_the_new_tween()
    {
        Slide().Start();
        // Leaves an empty chain for the inner pass to drop before the same object is launched
        // again.
        Movrel.Stop(Target);
        var isFirst = true;
        Slide(target: new()).OnUpdate(() =>
        {
            if (!isFirst)
                return;
            isFirst = false;
            Driver.UpdateMovrel(_ => { });
            Slide(-100).Start();
        }).Start();

        // The new tween stands at -25 by the second tick, so its first step fell within the pass
        // that launched it.
        Assert.Equal([0, -25, -50], Trace(3, () => X));
        Assert.True(MovrelRoot.HasMovrels(Target));
    }

    [Fact]
    public void What_a_caller_was_handed_is_never_reused()
    {
        Slide().Start();
        var seen = Assert.Single(MovrelRoot.GetMovrels(Target));
        // Reading the map hands out the arguments, just as GetMovrels hands out the tween; from
        // then on neither may become a spare.
        var arguments = Assert.Single(Movrel.tweensMap).Value;
        Movrel.Stop(Target);
        Tick();
        Slide(-100).OnUpdate(Note("update")).Start();
        Tick();

        Assert.NotSame(seen, Assert.Single(MovrelRoot.GetMovrels(Target)));
        // Stopping clears the target, but the kind and the arguments stay readable for whoever
        // holds them.
        Assert.Equal(("move", null), (seen.type, seen.targetObject));
        Assert.Equal(new Vector3(100, 0, 0), arguments["position"]);
        Assert.Single(Calls);
    }

    [Fact]
    public void A_tween_whose_delay_may_still_wake_is_not_reused()
    {
        Slide().Delay(1).OnStart(Note("old")).Start();
        // The old delay would end at 1, in the middle of the new slide. A reused tween would then
        // be started a second time by it.
        Tick();
        Movrel.Stop(Target);
        Tick();
        Slide(-100).OnStart(Note("new")).Start();

        Assert.Equal([0, -25, -50, -75, -100], Trace(5, () => X));
        Assert.Equal(["new@0.5"], Calls);
    }

    [Fact]
    public void A_callback_put_into_the_arguments_of_a_running_tween_is_called()
    {
        var tween = Movrel.Launch(Target, Movrel.PreMoveTo(Target, new() { ["x"] = 100 }))!;
        Tick();
        // Callbacks are looked up in the live arguments and not fixed at launch, so the next step
        // already finds this one.
        tween.tweenArguments["onupdate"] = Note("update");
        Tick();

        Assert.Equal(["update@0.5"], Calls);
    }
}
