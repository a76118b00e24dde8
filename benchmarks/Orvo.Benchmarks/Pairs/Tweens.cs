using System.Numerics;

namespace Orvo.Benchmarks;

internal static class Tweens
{
    // Structs behind a type parameter, so that the bare loop has its curve compiled in.
    public interface ICurve
    {
        static abstract Movrel.EaseType Type { get; }

        static abstract float At(float progress);
    }

    /// <summary>Our side is a whole frame of the engine; the yardstick is its loop and nothing else.</summary>
    public static Measurement Frame<TCurve>() where TCurve : struct, ICurve
    {
        var scene = WithDriver();
        var moves = Objects(10_000)
            .Select((mover, i) => new Move(mover.Transform, new(i, 0, 0), new(0, i, 1), Seconds: 5000 + i))
            .ToArray();
        foreach (var move in moves)
        {
            move.Transform.LocalPosition = move.From;
            MovrelUtils.MoveTo(move.Transform.Owner, move.To, TCurve.Type, move.Seconds).Start();
        }
        return new Pair(() => Cost.Of(scene.Step), () => Cost.Of(() => Place<TCurve>(moves)), Agree).Measure();

        bool Agree()
        {
            scene.Step();
            var tweened = Array.ConvertAll(moves, move => move.Transform.LocalPosition);
            Place<TCurve>(moves);
            return tweened.Zip(moves).All(pair =>
                pair.First != pair.Second.From && Vector3.Distance(pair.First, pair.Second.Transform.LocalPosition) < 0.01f);
        }
    }

    /// <summary>
    /// One tween to an object. Both sides launch as many in a turn, so both pay for their garbage. The moves are described
    /// once, as a game keeps an action that it starts again; each start launches a new tween.
    /// </summary>
    public static Measurement LaunchAndStop()
    {
        const int Most = 100_000;
        var scene = WithDriver();
        var objects = Objects(Most);
        var moves = Array.ConvertAll(objects, mover => MovrelUtils.MoveTo(mover, Vector3.One, Linear.Type, time: 1));
        var isSound = true;
        return new Pair(() => Turn(Most), () => Turn(Most / 10), () => isSound) { RoundCount = 21 }.Measure();

        Cost Turn(int count) => Cost.Of(() => Run(count), leastRuns: Most / count);

        void Run(int count)
        {
            foreach (var move in moves.AsSpan(0, count))
                move.Start();
            isSound &= Movrel.tweensMap.Count == count;

            foreach (var mover in objects.AsSpan(0, count))
                Movrel.Stop(mover);
            isSound &= Movrel.tweensMap.Count == 0;

            // The driver lets go of the objects in its next pass.
            scene.Step();
        }
    }

    private static SteppedScene WithDriver()
    {
        var scene = new SteppedScene();
        new SceneObject().Add<MovrelRoot>();
        return scene;
    }

    private static SceneObject[] Objects(int count) => [.. Enumerable.Range(0, count).Select(_ => new SceneObject())];

    private static void Place<TCurve>(Move[] moves) where TCurve : struct, ICurve
    {
        // A tween shows the progress that it had reached by the frame before.
        var elapsed = GameClock.Time - SteppedScene.FrameTime;
        foreach (var move in moves)
            move.Transform.LocalPosition = Vector3.Lerp(move.From, move.To, TCurve.At(elapsed / move.Seconds));
    }

    /// <summary>The cheapest curve, which leaves all of the driver's own cost in view.</summary>
    public struct Linear : ICurve
    {
        public static Movrel.EaseType Type => Movrel.EaseType.linear;

        public static float At(float progress) => progress;
    }

    /// <summary>The curve of a tween that names none.</summary>
    public struct Default : ICurve
    {
        public static Movrel.EaseType Type => Movrel.EaseType.easeOutExpo;

        public static float At(float progress) => Movrel.easeOutExpo(0, 1, progress);
    }

    private readonly record struct Move(Transform Transform, Vector3 From, Vector3 To, float Seconds);
}
