/*
 * Tweens a float, Vector2, Vector3, Color or Rect by easing it as a Vector4. ValueTo and
 * ValueToByAni clean the arguments, check the required keys and pass them to PreValueTo, which
 * records the type of "from" as the method name. ValueOfMethod turns that name into a pair of
 * converters, and the delegate built from them stores the current value under "onupdateparams"
 * each time it runs.
 */
using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>Hands "onupdate" a float, vector, colour or rectangle running "from" one "to" another, evenly by default.</summary>
    public static void ValueTo(SceneObject? target, MovrelDictionary args)
    {
        args = CleanForLaunch(args);
        if (!HasValueKeys(args))
        {
            EngineConsole.Error(
                "Movrel Error: ValueTo() requires an 'onupdate' callback function and a 'from' and 'to' property.  "
                + "The supplied 'onupdate' callback must accept a single argument that is the same type as the supplied "
                + "'from' and 'to' properties!");
            return;
        }

        Begin(target, PreValueTo(target, args));
    }

    /// <summary>As <see cref="ValueTo"/>, for the caller to advance with <see cref="Step(float)"/>.</summary>
    public static Movrel? ValueToByAni(SceneObject? target, MovrelDictionary args)
    {
        args = CleanArgs(args);
        if (!HasValueKeys(args))
            throw new ArgumentException("ValueTo needs args: onupdated, from, to");

        return StartByHand(target, PreValueTo(target, args));
    }

    /// <summary>Makes cleaned arguments those of a value tween, in place, and returns them.</summary>
    public static MovrelDictionary PreValueTo(SceneObject? target, MovrelDictionary args)
    {
        // The runtime type of "from" alone picks the method; "to" is later read as that same type.
        // A null "from" throws too.
        var method = args["from"] switch
        {
            float => "float",
            Vector2 => "vector2",
            Vector3 => "vector3",
            Color => "color",
            Rect => "rect",
            _ => throw new ArgumentException(
                "Movrel Error: ValueTo() only works with interpolating Vector3s, Vector2s, floats, ints, Rects and Colors!"),
        };

        // Adds the linear default only if the caller gave no "easetype".
        args.TryAdd("easetype", EaseType.linear);
        return OfKind(args, "value", method);
    }

    private static bool HasValueKeys(MovrelDictionary args) =>
        args.Contains("onupdate") && args.Contains("from") && args.Contains("to");

    /// <summary>
    /// These names must match the ones PreValueTo assigns; any other yields null.
    /// </summary>
    private ApplyTween? ValueOfMethod() => method switch
    {
        "float" => Value<float>(value => new(value, 0, 0, 0), lanes => lanes.X),
        "vector2" => Value<Vector2>(value => new(value, 0, 0), lanes => lanes.AsVector2()),
        "vector3" => Value<Vector3>(value => new(value, 0), lanes => lanes.AsVector3()),
        "color" => Value<Color>(value => new(value.R, value.G, value.B, value.A), lanes => new(lanes.X, lanes.Y, lanes.Z, lanes.W)),
        "rect" => Value<Rect>(
            value => new(value.X, value.Y, value.Width, value.Height), lanes => new(lanes.X, lanes.Y, lanes.Z, lanes.W)),
        _ => null,
    };

    /// <summary>Every kind of value is eased as up to four numbers, the lanes of one vector.</summary>
    private ApplyTween Value<T>(Func<T, Vector4> toLanes, Func<Vector4, T> fromLanes) where T : struct
    {
        var from = toLanes(tweenArguments.Read<T>("from"));
        var to = toLanes(tweenArguments.Read<T>("to"));
        // The distance spans all four lanes, so a Vector2 going from (0, 0) to (3, 4) counts as 5,
        // and a Rect's change of size counts along with its movement.
        FitTimeToSpeed(Vector4.Distance(from, to));
        // At exactly 1 the target itself is stored, so neither rounding nor the easing can leave
        // the last value off. Before that, 10 to 20 with Eased at 0.25 gives 12.5.
        return () => tweenArguments["onupdateparams"] = fromLanes(percentage == 1 ? to : from + (to - from) * Eased);
    }
}
