using System.Numerics;
using Orvo.Engine;

// What the builders of all kinds do to their arguments before a launch.
public sealed partial class Movrel
{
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
}
