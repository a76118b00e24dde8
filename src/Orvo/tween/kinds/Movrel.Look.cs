using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    // A move's "time" is that of the whole journey; turning takes only this share of it.
    private const float LookShareOfTime = 0.15f;

    private bool LooksWhileMoving => type is "move" or "shake" && tweenArguments.Contains("looktarget");

    /// <summary>Turns to face a "looktarget", a point or a plain transform, about one "axis" if that is given.</summary>
    public static void LookTo(SceneObject? target, MovrelDictionary args)
    {
        args = CleanForLaunch(args);
        if (AsPlainTransform(args["looktarget"]) is { } place)
            (args["position"], args["rotation"]) = (place.Position, place.Angles);

        Begin(target, OfKind(args, "look", "to"));
    }

    /// <summary>One damped step towards facing a "looktarget", to call each frame. Keys must be lower case already.</summary>
    public static void LookUpdate(SceneObject? target, MovrelDictionary args)
    {
        // The cleaned copy is not used: cleaning also makes floats of the caller's own numbers.
        CleanArgs(args);
        if (!args.Contains("looktarget"))
            EngineConsole.Error("Movrel Error: LookUpdate needs a 'looktarget' property!");
        else if (target is { IsAlive: true })
            TurnTowardsLookTarget(target.Transform, args);
    }

    private static void TurnTowardsLookTarget(Transform transform, MovrelDictionary args)
    {
        var smoothTime =
            args.Contains("looktime") ? args.Read<float>("looktime") * Defaults.updateTimePercentage
            : args.Contains("time") ? args.Read<float>("time") * LookShareOfTime * Defaults.updateTimePercentage
            : Defaults.updateTime;

        var from = transform.Angles;
        var to = AnglesFacingLookTarget(transform, args);
        transform.Angles = new(Approach(from.X, to.X), Approach(from.Y, to.Y), Approach(from.Z, to.Z));

        float Approach(float angle, float target)
        {
            var velocity = 0f;
            return Euler.Damp(angle, target, ref velocity, smoothTime, GameClock.FrameTime);
        }
    }

    /// <summary>The world angles at which the transform would face the target; it is left as it was.</summary>
    private static Vector3 AnglesFacingLookTarget(Transform transform, MovrelDictionary args)
    {
        var (rotation, now) = (transform.LocalRotation, transform.Angles);
        if ((AsPlainTransform(args["looktarget"])?.Position ?? args["looktarget"] as Vector3?) is { } point)
            transform.LookAt(point, args.Read("up", Defaults.up));

        var to = transform.Angles;
        transform.LocalRotation = rotation;
        return args.Read<string>("axis") switch
        {
            "x" => now with { X = to.X },
            "y" => now with { Y = to.Y },
            "z" => now with { Z = to.Z },
            _ => to,
        };
    }

    private ApplyTween? LookAtTarget(Transform transform) => tweenArguments.Contains("looktarget")
        ? TurnTheShortWay(transform, transform.Angles, AnglesFacingLookTarget(transform, tweenArguments))
        : Refuse("Movrel Error: LookTo needs a 'looktarget' property!");
}
