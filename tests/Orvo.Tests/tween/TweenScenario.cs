/*
 * Builds a reproducible stress script for the tween engine and plays it into a log that can be
 * compared line by line. The constructor fills each frame with closures whose random values are
 * already drawn; `Play` runs them against a fresh `World`, steps it once a frame and returns what
 * it noted. Drawing methods call one another through callbacks, sequences and passes, with `depth`
 * counting the nesting. What changes during a play belongs in `World` or inside a running closure,
 * because the same closures serve again in the next play. The order of draws is part of a seed's
 * meaning: adding, removing or moving one changes the scripts that follow from it.
 */
using System.Collections;
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

/// <summary>
/// A script of random calls on the public tween API, drawn from a seed: launches of every kind, stops, pauses, callbacks
/// that launch, stop or destroy, passes within passes, timed sequences, destroyed objects, and tweens and arguments kept to
/// be used later.
/// Every random choice is made while the script is drawn, so that two plays of it make the same calls.
/// </summary>
internal sealed partial class TweenScenario
{
    /// <summary>
    /// At the world's 0.25 s a frame, 6 s of play: enough for the longest delay and time drawn, 1.5
    /// s and 1 s, to run out if launched early.
    /// </summary>
    private const int Frames = 24;
    /// <summary>
    /// Few, so that launches, stops and destructions often meet on the same object.
    /// </summary>
    private const int Slots = 4;
    /// <summary>
    /// An exclusive bound for `random.Next`, so a frame gets 0 to 3 calls.
    /// </summary>
    private const int MostCallsAFrame = 4;

    // Callbacks of callbacks of callbacks launch nothing with callbacks of their own, so that a script stays finite.
    private const int DeepestCallback = 2;

    private static readonly Vector3[] Points = [new(10, 0, 0), new(0, 20, 0), new(-5, 5, 5)];
    /// <summary>
    /// Whole numbers of 0.25 s frames, with 0 for a tween that has no length.
    /// </summary>
    private static readonly float[] Times = [0, 0.25f, 0.5f, 1];
    /// <summary>
    /// 0 stands twice, so two draws in five have no delay; 1.5 outlasts the longest time.
    /// </summary>
    private static readonly float[] Delays = [0, 0, 0.25f, 0.5f, 1.5f];
    /// <summary>
    /// Only two, so that many tweens share a name and a stop by name can meet several.
    /// </summary>
    private static readonly string[] Names = ["a", "b"];
    /// <summary>
    /// Texts for `Movrel.Stop` with a kind: whole and partial words, one in capitals, and one that
    /// is no word at all.
    /// </summary>
    private static readonly string[] KindTexts =
        ["move", "MOVETO", "scaleto", "rotate", "rotateby", "value", "shake", "callback", "x"];

    /// <summary>
    /// Read while drawing only. A read inside a returned closure would give a second play other
    /// values than the first.
    /// </summary>
    private readonly Random random;
    private readonly List<Action<World>>[] script = new List<Action<World>>[Frames];
    /// <summary>
    /// Counted while drawing, so a call bears the same label in both plays and their logs can be
    /// matched.
    /// </summary>
    private int labels;

    public TweenScenario(int seed)
    {
        random = new(seed);
        for (var frame = 0; frame < Frames; frame++)
        {
            script[frame] = [];
            for (var calls = random.Next(MostCallsAFrame); calls > 0; calls--)
                script[frame].Add(AnyCall(depth: 0));
        }
    }

    /// <summary>Plays the script in a new scene, and gives what it saw, line by line.</summary>
    public List<string> Play(ManualClock clock)
    {
        var world = new World(clock);
        for (var frame = 0; frame < Frames; frame++)
        {
            // `Do` notes an exception and returns, so one failing call does not keep the rest of
            // the script from running.
            foreach (var call in script[frame])
                world.Do(call);
            world.Step();
        }
        return world.End();
    }

    /// <summary>
    /// The bounds are cumulative out of 100, so a call's share is the gap to the bound before: 23
    /// for `LaunchOfKind`, 32 - 23 = 9 for `LaunchOfAction`, and the last 8 for `ByHand`. Only
    /// calls that can hold further calls or callbacks are given the depth.
    /// </summary>
    private Action<World> AnyCall(int depth) => random.Next(100) switch
    {
        < 23 => LaunchOfKind(depth),
        < 32 => LaunchOfAction(depth),
        < 38 => LaunchAndKeep(depth),
        < 42 => AddAndKeep(),
        < 45 => ListAndKeep(),
        < 56 => Burst(),
        < 65 => StopSome(),
        < 70 => PauseOrResume(),
        < 74 => Destroy(),
        < 78 => Sequence(depth),
        < 87 => UseKept(depth),
        < 90 => KeepArguments(),
        < 92 => PassWithCallback(depth),
        _ => ByHand(),
    };

    private Action<World> LaunchOfKind(int depth)
    {
        // One time in four `renew` is false, and the launch then takes the slot's object even if
        // it has been destroyed.
        var (slot, renew, label, kind, point) = (random.Next(Slots), random.Next(4) > 0, Label(), random.Next(9), Pick(Points));
        var (other, twice, thenAdd) = (random.Next(Slots), random.Next(4) == 0, random.Next(4) == 0);
        // A doubled launch passes the deepest level, at which `Callback` draws nothing, so the
        // pair differs in no drawn callback.
        var common = Common(twice ? DeepestCallback : depth, label);
        return world =>
        {
            var target = world.Target(slot, renew);
            for (var i = twice ? 2 : 1; i > 0; i--)
            {
                // Built anew for each of the two launches, so that they never share one
                // dictionary.
                var args = common(world);
                switch (kind)
                {
                    case 0: args["position"] = point; Movrel.MoveTo(target, args); break;
                    case 1: args["scale"] = point; Movrel.ScaleTo(target, args); break;
                    case 2: args["rotation"] = point * 9; Movrel.RotateTo(target, args); break;
                    case 3: args["amount"] = point / 10; Movrel.RotateBy(target, args); break;
                    case 4: args["amount"] = Vector3.Zero; Movrel.ShakePosition(world.Shaker, args); break;
                    case 5: args["z"] = 0; Movrel.ShakeRotation(world.Shaker, args); break;
                    case 6: Movrel.ValueTo(target, WithValue(world, args, label, point.X)); break;
                    case 7: args["looktarget"] = world.Target(other, renew: false).Transform; Movrel.LookTo(target, args); break;
                    default:
                        // Keeps a drawn completion callback and adds a plain one only where there
                        // is none, so that the timed call has something to call.
                        args.TryAdd("oncomplete", world.Callback(label + ".later", null));
                        Movrel.CallBackLater(target, args);
                        break;
                }
            }

            // A second tween on the same arguments.
            if (thenAdd)
                world.Keep(label + " again", MovrelRoot.AddMovrelAndActivate(kind is 4 or 5 ? world.Shaker : target));
        };
    }

    private Action<World> LaunchOfAction(int depth)
    {
        var (slot, renew, label, kind) = (random.Next(Slots), random.Next(4) > 0, Label(), random.Next(8));
        // `loop` has six values of which `Dress` uses 0 and 1, so one action in three repeats.
        var (point, time, delay, loop) = (Pick(Points), Pick(Times), Pick(Delays), random.Next(6));
        var (onStart, onComplete) = (Callback(depth, label + ".start", 4), Callback(depth, label + ".end", 3));
        var asSequence = random.Next(5) == 0;
        return world =>
        {
            var target = world.Target(slot, renew);
            MovrelUtils.MovrelAct action = kind switch
            {
                0 => Dress(MovrelUtils.MoveTo(target, point, Movrel.EaseType.linear, time)),
                1 => Dress(MovrelUtils.ScaleTo(target, point, Movrel.EaseType.easeInQuad, time)),
                2 => Dress(MovrelUtils.RotateByZ(target, point.Y / 20, time)),
                3 => Dress(MovrelUtils.RotateTo(target, point * 9, time)),
                4 => Dress(MovrelUtils.Value0To1(target, time, world.Values(label))),
                5 => Dress(MovrelUtils.MoveToPath(target, Points, Movrel.EaseType.linear, time)),
                6 => Dress(MovrelUtils.Shrink(target, Movrel.EaseType.linear, time)),
                _ => Dress(MovrelUtils.ShakePosition(world.Shaker, 0, 0, 0, time)),
            };
            // Where no callback was drawn, null is passed on, which tries the setters with nothing
            // to set.
            action.OnStart(onStart?.Invoke(world)).OnComplete(onComplete?.Invoke(world));
            // Kept before it starts, so that later calls can stop it or start it again, whether or
            // not it is still running.
            world.Actions.Add(action);
            // One time in five the action is waited for inside a timed sequence, which notes its
            // own end, instead of being started directly.
            if (asSequence)
                world.Sequence(label, action.Complete());
            else
                action.Start();
        };

        // Generic because the timed actions differ in their own type argument; the common base
        // type is what the switch needs back.
        MovrelUtils.MovrelAct Dress<T>(MovrelUtils.MovrelTimedAct<T> action) where T : MovrelUtils.MovrelTimedAct<T>
        {
            // Leaves `Delay` uncalled at 0, so that actions on which no delay was ever set are
            // played too.
            if (delay > 0)
                action.Delay(delay);
            return loop switch
            {
                0 => action.Loop(),
                1 => action.PingPong(),
                _ => action,
            };
        }
    }

    private Action<World> LaunchAndKeep(int depth)
    {
        var (slot, renew, label, kind, point) = (random.Next(Slots), random.Next(4) > 0, Label(), random.Next(10), Pick(Points));
        var twice = random.Next(3) == 0;
        var common = Common(twice ? DeepestCallback : depth, label);
        return world =>
        {
            var target = world.Target(slot, renew);
            for (var i = twice ? 2 : 1; i > 0; i--)
            {
                var args = common(world);
                // Prepares the arguments apart from the launch. Out of ten draws six are moves,
                // two are values, one is a shake and one has the type "dance", which no other call
                // here uses.
                var launched = kind switch
                {
                    < 6 => Movrel.PreMoveTo(target, With(args, "position", point)),
                    < 8 => Movrel.PreValueTo(target, Movrel.CleanArgs(WithValue(world, args, label, point.Y))),
                    8 => Movrel.PreShakePosition(target, With(args, "amount", Vector3.Zero)),
                    _ => With(Movrel.CleanArgs(args), "type", "dance"),
                };
                // The shake is prepared on the slot's object but launched on the shaker, whose
                // place is not compared. `Keep` also notes a launch that gives null.
                world.Keep(label, Movrel.Launch(kind == 8 ? world.Shaker : target, launched));
            }
        };
    }

    private Action<World> AddAndKeep()
    {
        var (slot, renew, label, evenIfBare) = (random.Next(Slots), random.Next(4) > 0, Label(), random.Next(6) == 0);
        return world =>
        {
            // Without arguments to read, the tween only fails at its first step: a few of those are enough.
            var target = world.Target(slot, renew);
            // Bare objects are let through one time in six; otherwise there must be a tween
            // already.
            if (evenIfBare || MovrelRoot.HasMovrels(target))
                world.Keep(label, MovrelRoot.AddMovrelAndActivate(target));
        };
    }

    private Action<World> ListAndKeep()
    {
        var (slot, label, first) = (random.Next(Slots), Label(), random.Next(2) == 0);
        return world =>
        {
            var listed = MovrelRoot.GetMovrels(world.Target(slot, renew: false));
            world.Note($"{label} lists {listed.Count}");
            // With a single tween listed, first and last are the same one.
            if (listed.Count > 0)
                world.Keep(label, first ? listed[0] : listed[^1]);
        };
    }

    /// <summary>Many short moves at once, so that what ends goes round the spares within a few frames.</summary>
    private Action<World> Burst()
    {
        // 8 to 47 moves over eight scratch objects, so an object gets between one and six, each
        // lasting no time or one frame.
        var (count, time) = (random.Next(8, 48), random.Next(2) * 0.25f);
        return world =>
        {
            for (var i = 0; i < count; i++)
            {
                // Successive moves of one object differ in goal, since 8 objects and 3 points do
                // not divide evenly: moves 0, 8 and 16 take points 0, 2 and 1.
                var (mover, point) = (world.Scratch[i % world.Scratch.Length], Points[i % Points.Length]);
                Movrel.MoveTo(mover, new() { ["position"] = point, ["time"] = time });
            }
        };
    }

    private Action<World> StopSome()
    {
        // `pick` is drawn without a bound because how much will be kept is known only in play,
        // where it is taken modulo the count: 17 among 5 kept gives index 2.
        var (slot, kind, text, name, pick) = (random.Next(Slots), random.Next(8), Pick(KindTexts), Pick(Names), random.Next());
        return world =>
        {
            var target = world.Target(slot, renew: false);
            switch (kind)
            {
                case 0: Movrel.Stop(target); break;
                case 1: Movrel.Stop(target, text); break;
                case 2: Movrel.StopByName(name); break;
                case 3: Movrel.StopByName(target, name); break;
                case 4: MovrelUtils.StopTween(world.Shaker); break;
                case 5: world.ActionAt(pick)?.Stop(); break;
                // May hit a tween that has long ended or was disposed before, as kept ones are
                // never taken off the list.
                case 6: world.KeptAt(pick)?.Dispose(); break;
                default: world.KeptAt(pick)?.DisposeInUpdate(); break;
            }
        };
    }

    private Action<World> PauseOrResume()
    {
        var (slot, kind, pick) = (random.Next(Slots), random.Next(4), random.Next());
        return world =>
        {
            var target = world.Target(slot, renew: false);
            switch (kind)
            {
                case 0: Movrel.Pause(target); break;
                case 1: Movrel.Resume(target); break;
                default:
                    // Kind 2 disables the kept tween and kind 3 enables it, going round `Pause`
                    // and `Resume`. With nothing kept yet, nothing happens.
                    if (world.KeptAt(pick) is { } kept)
                        kept.enabled = kind == 3;
                    break;
            }
        };
    }

    private Action<World> Destroy()
    {
        var (slot, now) = (random.Next(Slots), random.Next(2) == 0);
        return world =>
        {
            // Not renewed, so an object may be destroyed twice. It stays in its slot, gone, until
            // a renewing launch replaces it.
            var target = world.Target(slot, renew: false);
            if (now)
                target.DestroyNow();
            else
                target.Destroy();
        };
    }

    private Action<World> Sequence(int depth)
    {
        // The depth is capped rather than refused, so a sequence can hold another even at the
        // deepest level. That chain ends by chance alone: a sequence comes up only 4 times in 100.
        var (label, seconds, call) = (Label(), Pick(Times), AnyCall(Math.Min(depth + 1, DeepestCallback)));
        return world => world.Sequence(label, Later(world));

        IEnumerator Later(World world)
        {
            yield return Wait.Seconds(seconds);
            // Runs frames after it was launched, outside the `Do` that launched it, and so needs
            // one of its own to have an exception noted under the call.
            world.Do(call);
        }
    }

    private Action<World> UseKept(int depth)
    {
        // Drawn whatever the kind, though only kind 7 uses it. With a `oneIn` of 1 there is always
        // a callback, except at the deepest level, where it is null.
        var (kind, pick, onUpdate) = (random.Next(10), random.Next(), Callback(depth, Label() + ".late", 1));
        return world =>
        {
            if (kind == 9)
            {
                // Starts an action again, maybe while its earlier run is still going.
                world.ActionAt(pick)?.Start();
                return;
            }

            if (world.KeptAt(pick) is not { } kept)
                return;

            switch (kind)
            {
                case 0: kept.Dispose(); break;
                case 1: kept.enabled = !kept.enabled; break;
                case 2: kept.MakeSureComplete(); break;
                case 3: kept.Step(); break;
                case 4: kept.Step(0.25f); break;
                case 5: kept.RetrieveArgs(); break;
                case 6: kept.Activate(); break;
                // Changes the arguments after the launch; at the deepest level this stores null
                // under the key.
                case 7: kept.tweenArguments["onupdate"] = onUpdate?.Invoke(world); break;
                default: world.Note($"kept reads {world.Describe(kept.tweenArguments)}"); break;
            }
        };
    }

    private Action<World> KeepArguments()
    {
        var pick = random.Next();
        return world =>
        {
            // The registry is static and may hold ids of earlier plays. `FirstId` itself was used
            // up by the world to mark the start, hence the strict comparison.
            var ids = Movrel.tweens.Where(id => id > world.FirstId).ToList();
            // Holds the very dictionary that the map gives, so the notes of later frames show what
            // becomes of it once its tween is over.
            if (ids.Count > 0)
                world.KeptArguments.Add(Movrel.tweensMap[ids[pick % ids.Count]]);
        };
    }

    /// <summary>
    /// A pass whose callback keeps some of what it is handed and, at one of its calls, may stop or destroy what that tween
    /// animates, or run a pass of its own or end this one's lock: merges in the middle of a walk. Rare, because a pass with a
    /// callback hands every tween over to its caller, and what a caller holds is never reused.
    /// </summary>
    private Action<World> PassWithCallback(int depth)
    {
        // `keepEvery` is 1 to 3, and `effectAt` picks the first or second tween of the pass for
        // the effect.
        var (label, keepEvery, effectAt, kind) = (Label(), random.Next(1, 4), random.Next(2), random.Next(6));
        // Ends the recursion: at the deepest level both are null and the pass only notes and
        // keeps.
        var (inner, call) = depth < DeepestCallback ? (PassOrUnlock(depth + 1), AnyCall(depth + 1)) : (null, null);
        return world =>
        {
            // Counted afresh whenever the closure runs, so a pass played again has its effect
            // again.
            var calls = 0;
            world.Driver.UpdateMovrel(tween =>
            {
                world.Note($"{label} sees {tween.type} of {tween.targetObject?.Name}");

                // Those just after the call that merged are the ones that a merge may have let go of.
                if (calls % keepEvery == 0 || calls - effectAt is 1 or 2)
                    world.Keep(label, tween);
                // Counts up after comparing, so the effect comes once in a pass. With `effectAt`
                // 1, the calls numbered 2 and 3 are then the ones kept above.
                if (calls++ != effectAt || inner is null || call is null)
                    return;

                // Kind 5 has no case and leaves the walk undisturbed, which gives passes that only
                // watch.
                switch (kind)
                {
                    case 0: inner(world); break;
                    case 1: call(world); break;
                    case 2 or 3: Movrel.Stop(tween.targetObject); inner(world); break;
                    case 4:
                        // Spares the shaker and the scratch objects, which are made once for a
                        // world and never renewed. The inner pass follows either way.
                        if (world.IsSlot(tween.targetObject))
                            tween.targetObject!.DestroyNow();
                        inner(world);
                        break;
                }
            });
        };
    }

    private Action<World> PassOrUnlock(int depth) => random.Next(2) == 0 ? PassWithCallback(depth) : _ => MovrelRoot.Unlock();

    private Action<World> ByHand()
    {
        var (slot, label, point, time) = (random.Next(Slots), Label(), Pick(Points), Pick(Times));
        // The returned tween goes among the kept, where `UseKept` may step, activate or dispose
        // it.
        return world => world.Keep(
            label, Movrel.MoveToByAni(world.Target(slot, renew: true), new() { ["position"] = point, ["time"] = time }));
    }

    /// <summary>The settings that every kind reads, and maybe callbacks.</summary>
    private Func<World, Movrel.MovrelDictionary> Common(int depth, string label)
    {
        // Loop values 0 and 1 out of 8 make a quarter of the tweens repeat. A name is picked, and
        // a number drawn for it, only one time in three.
        var (time, delay, loop, name) = (Pick(Times), Pick(Delays), random.Next(8), random.Next(3) == 0 ? Pick(Names) : null);
        // Gives the same key an enum value, a number or a text, once in 24 each; 9 in 24 are
        // linear, and half leave the ease unset.
        var ease = random.Next(24) switch
        {
            0 => (object)Movrel.EaseType.punch,
            1 => 21,
            2 => "easeInQuad",
            < 12 => Movrel.EaseType.linear,
            _ => null,
        };
        // Update callbacks are the rarest, one in eight, as they can be called frame after frame.
        var (onStart, onUpdate, onComplete) =
            (Callback(depth, label + ".start", 4), Callback(depth, label + ".update", 8), Callback(depth, label + ".end", 3));
        return world =>
        {
            // A new dictionary with new callbacks at each call, so that a callback's effect, which
            // happens once, is there again for each launch.
            var args = new Movrel.MovrelDictionary { ["time"] = time };
            if (delay > 0)
                args["delay"] = delay;
            if (loop < 2)
                args.SetLoopType(loop == 0 ? Movrel.LoopType.loop : Movrel.LoopType.pingPong);
            if (name is not null)
                args["name"] = name;
            if (ease is not null)
                args["easetype"] = ease;
            if (onStart is not null)
                args["onstart"] = onStart(world);
            if (onUpdate is not null)
                args["onupdate"] = onUpdate(world);
            if (onComplete is not null)
                args["oncomplete"] = onComplete(world);
            return args;
        };
    }

    /// <summary>Maybe a callback, one time in <paramref name="oneIn"/>, which may also do something at its first call.</summary>
    private Func<World, Action>? Callback(int depth, string label, int oneIn)
    {
        // At the deepest level the test stops before drawing, so no number is used up there.
        if (depth >= DeepestCallback || random.Next(oneIn) != 0)
            return null;

        // One in three makes a further call. A 1 throws one time in four and otherwise falls
        // through to the next arm, so throwing has a chance of 1 in 12, a pass or unlock 7 in 36,
        // and a callback that only notes 14 in 36. The exception's message is the label, which
        // tells in the log whose it was.
        Action<World>? effect = random.Next(3) switch
        {
            0 => AnyCall(depth + 1),
            1 when random.Next(4) == 0 => _ => throw new InvalidOperationException(label),
            _ when random.Next(3) == 0 => PassOrUnlock(depth + 1),
            _ => null,
        };
        return world => world.Callback(label, effect);
    }

    private static Movrel.MovrelDictionary WithValue(World world, Movrel.MovrelDictionary args, string label, float to)
    {
        (args["from"], args["to"]) = (0f, to);
        // A drawn update callback stays in place, and the values are then not noted.
        args.TryAdd("onupdate", world.Values(label));
        return args;
    }

    private static Movrel.MovrelDictionary With(Movrel.MovrelDictionary args, string key, object value)
    {
        // Changes the given dictionary and returns that same one, so that it can stand inside an
        // expression.
        args[key] = value;
        return args;
    }

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    private string Label() => $"L{labels++}";
}
