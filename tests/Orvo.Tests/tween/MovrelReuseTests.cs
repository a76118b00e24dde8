/*
 * Checks that recycling ended tweens and their arguments cannot be noticed from outside. One test
 * plays random scenarios with and without reuse and compares the two logs line by line. The others
 * follow a pattern: obtain a tween or its arguments, let them end, launch enough new tweens to use
 * up the spares, then see whether old and new disturb each other. Spares and the reuse switch are
 * static, so they carry over between tests unless reset.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class MovrelReuseTests : TweenTest
{
    /// <summary>
    /// Spares left by one scenario feed the next, so a failure is replayed by running from this
    /// seed and not by its own seed alone.
    /// </summary>
    private const int FirstSeed = 1;
    private const int Scenarios = 3000;

    // With no spares at first, what ends comes round them twice within this many launches.
    private const int Launches = 140;

    // What the spares hold decides what is reused where, so each test starts without any, and plays the same every time.
    public MovrelReuseTests() => MovrelRoot.DropSpares();

    [Fact]
    public void Random_scenarios_play_alike_with_and_without_reuse()
    {
        try
        {
            for (var seed = FirstSeed; seed < FirstSeed + Scenarios; seed++)
            {
                var scenario = new TweenScenario(seed);
                MovrelRoot.Reuses = true;
                var reused = scenario.Play(Clock);
                MovrelRoot.Reuses = false;
                var plain = scenario.Play(Clock);
                foreach (var level in Enum.GetValues<ConsoleLevel>())
                    TakeConsole(level);

                AssertAlike(seed, reused, plain);
            }
        }
        finally
        {
            // The switch is static, so it has to be restored even when a scenario fails.
            MovrelRoot.Reuses = true;

            // A kept tween that read another's arguments took their id, and left its own registered: the next test starts clean.
            foreach (var id in Movrel.tweens.ToList())
                new Movrel { id = id }.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_handed_over_is_never_reused_even_if_its_start_ended_it(bool isAdded)
    {
        var point = new Vector3(10, 0, 0);
        Movrel.MoveTo(Target, new() { ["position"] = point, ["time"] = 1 });
        // Both ways repeat the running move exactly, so the new tween is dropped as it starts
        // while the caller still holds it.
        var kept = isAdded
            ? MovrelRoot.AddMovrelAndActivate(Target)!
            : Movrel.Launch(Target, Movrel.PreMoveTo(Target, new() { ["position"] = point, ["time"] = 1 }))!;
        Tick();
        var movers = LaunchMany();
        // Had the held tween been given to one of the movers, this would end that mover's tween.
        kept.Dispose();
        // Two ticks, as the first step still shows the starting position.
        Tick(2);

        Assert.Equal((null, false), (kept.targetObject, kept.isRunning));
        Assert.All(movers, mover => Assert.NotEqual(0, mover.Transform.LocalPosition.X));
    }

    [Theory]
    [InlineData("stop, pass", false)]
    [InlineData("stop, unlock", false)]
    [InlineData("destroy, pass", false)]
    [InlineData("stop, unlock", true)] // from a tween's callback, within the driver's own pass
    public void A_pass_hands_over_no_tween_that_a_merge_within_it_let_go(string calls, bool isInFrame)
    {
        Movrel.MoveTo(Target, new() { ["x"] = 10, ["time"] = 1 });
        Movrel.ScaleTo(Target, new() { ["x"] = 2, ["time"] = 1 });
        Tick();
        List<Movrel> handed = [];
        void Pass() => Driver.UpdateMovrel(tween =>
        {
            // Only the first tween handed over triggers the removal. The scale tween would be
            // next, and the removal has let it go, so a second entry in this list means that the
            // pass went on with a stale tween.
            handed.Add(tween);
            if (handed.Count > 1)
                return;

            if (calls.StartsWith("stop"))
                Movrel.Stop(Target);
            else
                Target.DestroyNow();
            if (calls.EndsWith("unlock"))
                MovrelRoot.Unlock();
            else
                Driver.UpdateMovrel(_ => { });
        });
        if (isInFrame)
            MovrelUtils.CallBackLater(new(), 0, Pass);
        else
            Pass();
        // Lets what was stopped become spare before the many launches ask for it.
        Tick(3);
        var movers = LaunchMany();
        // Disposing the held tweens would halt a mover if any of them were in use again.
        handed.ForEach(tween => tween.Dispose());
        Tick(5);

        Assert.All(movers, mover => Assert.Equal(10, mover.Transform.LocalPosition.X));
        Assert.Equal(["move"], handed.Select(tween => tween.type));
    }

    [Fact]
    public void Arguments_that_two_tweens_read_stay_whole_after_either_ends()
    {
        Movrel.ValueTo(Target, new() { ["from"] = 0, ["to"] = 1, ["time"] = 0.25, ["onupdate"] = (Action<float>)(_ => { }) });
        // Reads the arguments of the value tween just launched, so two tweens now depend on one
        // dictionary.
        var kept = MovrelRoot.AddMovrelAndActivate(Target)!;
        Tick(3);
        // The boxed id is kept as an object besides the copied entries, because reuse could also
        // overwrite the number inside the box; the last check looks for that.
        var (read, box) = (kept.tweenArguments.ToList(), kept.tweenArguments["id"]!);
        var id = (int)box;
        // Launched on both sides of a tick, so that spares released by that tick are taken too.
        LaunchMany();
        Tick();
        LaunchMany();

        Assert.Equal(read, kept.tweenArguments.ToList());
        Assert.Equal(0f, kept.tweenArguments["from"]);
        Assert.Equal(id, (int)box);
    }

    [Fact]
    public void Launches_after_a_tween_shared_its_arguments_all_move()
    {
        Movrel.MoveTo(Target, new() { ["x"] = 50, ["time"] = 100 });
        // Two tweens end with one set of arguments between them. If it were put aside twice, two
        // later launches would write into the same set and one object would miss its goal.
        MovrelRoot.AddMovrelAndActivate(Target);
        Tick();
        LaunchMany(30);
        Movrel.Stop(Target);
        Tick();
        for (var round = 0; round < 2; round++)
        {
            var movers = Enumerable.Range(0, 128).Select(_ => new SceneObject()).ToList();
            movers.ForEach(mover => Movrel.MoveTo(mover, new() { ["position"] = new Vector3(100, 0, 0), ["time"] = 0.5 }));
            Tick(3);
            Assert.All(movers, mover => Assert.Equal(100, mover.Transform.LocalPosition.X));
        }
        // Leaves the thirty one-second moves more than enough time to finish, so the map has to be
        // empty.
        Tick(4);

        Assert.Empty(Movrel.tweensMap);
    }

    /// <summary>A move of a second for each of many new objects.</summary>
    private static List<SceneObject> LaunchMany(int count = Launches)
    {
        // Made into a list at once; a lazy sequence would create other objects each time it is
        // walked.
        var movers = Enumerable.Range(0, count).Select(_ => new SceneObject()).ToList();
        movers.ForEach(mover => Movrel.MoveTo(mover, new() { ["x"] = 10, ["time"] = 1 }));
        return movers;
    }

    private static void AssertAlike(int seed, List<string> reused, List<string> plain)
    {
        // Finds the first line that differs or that only one log has. With 5 and 3 lines that
        // agree so far, it is index 3, and the message then shows an empty line for the shorter
        // log.
        var at = Enumerable.Range(0, Math.Max(reused.Count, plain.Count))
            .FirstOrDefault(i => i >= reused.Count || i >= plain.Count || reused[i] != plain[i], -1);
        if (at < 0)
            return;

        Assert.Fail(
            $"Scenario {seed} plays otherwise with reuse (the run from scenario {FirstSeed} replays it), after:\n"
            + string.Join("\n", plain[Math.Max(0, at - 12)..at])
            + $"\nreused: {reused.ElementAtOrDefault(at)}\nplain:  {plain.ElementAtOrDefault(at)}");
    }
}
