using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>Fixes the start and end values of the tween's kind, and with them what each step does.</summary>
    public void GenerateTargets()
    {
        if (IsGone)
            return;

        endsOn = EndsOn.None;
        var transform = targetObject!.Transform;
        var hasPath = tweenArguments.Contains("path");
        apply = (type, method) switch
        {
            ("move", "to") => hasPath ? MoveAlongPath(transform) : MoveToPoint(transform),
            ("scale", "to") => hasPath ? ScaleAlongPath(transform) : ScaleToValue(transform),
            ("rotate", "to") => hasPath ? TurnAlongPath(transform) : RotateToAngles(transform),
            ("rotate", "by") => RotateByTurns(transform),
            ("look", "to") => LookAtTarget(transform),
            ("shake", "position") => ShakeAboutPosition(transform),
            ("shake", "rotation") => ShakeAboutRotation(transform),
            ("value", _) => ValueOfMethod(),
            ("callback", _) => Idle,
            _ => null,
        };
    }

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

    // Apart, because a lambda here would capture the transform in a closure that every launch allocated, whatever its kind.
    private ApplyTween ScaleAlongPath(Transform transform) => AlongPath(scale => transform.LocalScale = scale);

    private ApplyTween TurnAlongPath(Transform transform) => AlongPath(angles => transform.LocalAngles = angles);

    /// <summary>Follows a "path" of scales or angles, from its first point whatever the object's own value.</summary>
    private ApplyTween AlongPath(Action<Vector3> show)
    {
        if (tweenArguments["path"] is not Vector3[] { Length: > 1 } points)
            return () => throw new InvalidOperationException($"Movrel: A {type} 'path' must be an array of two or more Vector3s.");

        var path = new CRSpline(PathControlPointGenerator(points));
        FitTimeToSpeed(Vector3.Distance(path.pts[0], path.pts[1]));
        return () => show(path.Interp(Math.Clamp(Eased, 0, 1)));
    }

    /// <summary>Reports misuse and ends the tween, which is left with nothing to apply.</summary>
    private ApplyTween? Refuse(string reason)
    {
        EngineConsole.Error(reason);
        Dispose();
        return null;
    }
}
