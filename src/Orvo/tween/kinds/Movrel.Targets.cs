using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>The progress along the curve. It ends on exactly 1, which the exponential curves fall short of.</summary>
    private float Eased => percentage == 1 ? 1 : EaseAt(percentage);

    /// <summary>Fixes the start and end values of the tween's kind, and with them what each step does.</summary>
    public void GenerateTargets()
    {
        if (IsGone)
            return;

        var transform = targetObject!.Transform;
        var hasPath = tweenArguments.Contains("path");
        apply = (type, method) switch
        {
            ("move", "to") => hasPath ? MoveAlongPath(transform) : MoveToPoint(transform),
            ("scale", "to") => hasPath ? AlongPath(scale => transform.LocalScale = scale) : ScaleToValue(transform),
            ("rotate", "to") => hasPath ? AlongPath(angles => transform.LocalAngles = angles) : RotateToAngles(transform),
            ("rotate", "by") => RotateByTurns(transform),
            ("look", "to") => LookAtTarget(transform),
            ("shake", "position") => ShakeAboutPosition(transform),
            ("shake", "rotation") => ShakeAboutRotation(transform),
            ("value", _) => ValueOfMethod(),
            ("callback", _) => Idle,
            _ => null,
        };
    }

    /// <summary>Launches nothing visible: a tween that only calls "oncomplete" after "time".</summary>
    public static void CallBackLater(SceneObject? target, MovrelDictionary args)
    {
        args = CleanArgs(args);
        if (!args.Contains("oncomplete"))
        {
            EngineConsole.Error("Movrel Error: CallBackLater() requires 'onComplete'");
            return;
        }

        args.TryAdd("oncompletetarget", target);
        args["type"] = "callback";
        Launch(target, args);
    }

    private static void Idle()
    {
    }

    private static MovrelDictionary OfKind(MovrelDictionary cleaned, string type, string method)
    {
        cleaned["type"] = type;
        cleaned["method"] = method;
        return cleaned;
    }

    private static Movrel? StartByHand(SceneObject? target, MovrelDictionary args)
    {
        PreLaunch(target, args);
        return MovrelRoot.AddMovrel(target, args);
    }

    /// <summary>Only a plain transform counts as a place: a widget's rectangle does not.</summary>
    private static Transform? AsPlainTransform(object? value) => value?.GetType() == typeof(Transform) ? (Transform)value : null;

    /// <summary>Replaces a transform under the key by where it is now, so that a delayed tween does not follow it.</summary>
    private static MovrelDictionary Freeze(MovrelDictionary args, string key)
    {
        if (AsPlainTransform(args[key]) is { } place)
            (args["position"], args["rotation"], args["scale"]) = (place.Position, place.Angles, place.LocalScale);
        return args;
    }

    private static MovrelDictionary FreezePathOr(MovrelDictionary args, string key)
    {
        if (args["path"] is not Vector3[] points)
            return Freeze(args, key);

        args["path"] = points.Clone();
        return args;
    }

    private float EaseAt(float progress) => (ease ?? throw NoCurve())(0, 1, progress);

    private InvalidOperationException NoCurve() => new($"Movrel: A tween cannot follow the curve '{easeType}'.");

    // The curves are all linear in their ends, so one evaluation serves the three axes.
    private Vector3 EaseBetween(Vector3 from, Vector3 to) => percentage == 1 ? to : from + (to - from) * EaseAt(percentage);

    /// <summary>The end value under the key, or else the start value with any of "x", "y" and "z" put in.</summary>
    private Vector3 ReadEnd(string key, Vector3 from, Func<Transform, Vector3> valueOf)
    {
        if (!tweenArguments.Contains(key))
            return ReadAxes(from);

        return AsPlainTransform(tweenArguments[key]) is { } place ? valueOf(place) : tweenArguments[key] as Vector3? ?? from;
    }

    private Vector3 ReadAmount() => tweenArguments.Contains("amount") ? tweenArguments.Read<Vector3>("amount") : ReadAxes(default);

    private Vector3 ReadAxes(Vector3 fallback) =>
        new(tweenArguments.Read("x", fallback.X), tweenArguments.Read("y", fallback.Y), tweenArguments.Read("z", fallback.Z));

    /// <summary>A "speed" overrides any "time".</summary>
    private void FitTimeToSpeed(float distance)
    {
        if (tweenArguments["speed"] is not null)
            time = distance / tweenArguments.Read<float>("speed");
    }

    /// <summary>Follows a "path" of scales or angles, from its first point whatever the object's own value.</summary>
    private ApplyTween AlongPath(Action<Vector3> show)
    {
        if (tweenArguments["path"] is not Vector3[] { Length: > 1 } points)
            return () => throw new InvalidOperationException($"Movrel: A {type} 'path' must be an array of two or more Vector3s.");

        var path = new CRSpline(PathControlPointGenerator(points));
        FitTimeToSpeed(Vector3.Distance(path.pts[0], path.pts[1]));
        return () => show(path.Interp(Math.Clamp(Eased, 0, 1)));
    }
}
