/*
 * Moves an object to a point or along a spline, in local or world space as isLocal says. The
 * static entry points clean the arguments and mark them "move" and "to", by which GenerateTargets
 * later picks MoveAlongPath if there is a "path" and MoveToPoint if not. A point move leaves its
 * two ends in fields for ShowEnds, while a path move returns a delegate.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>Moves to a "position", or to "x", "y" and "z", or along a "path".</summary>
    public static void MoveTo(SceneObject? target, MovrelDictionary args) => Begin(target, OfMove(CleanForLaunch(args)));

    /// <summary>As <see cref="MoveTo"/>, for the caller to advance with <see cref="Step(float)"/>.</summary>
    public static Movrel? MoveToByAni(SceneObject? target, MovrelDictionary args) => StartByHand(target, PreMoveTo(target, args));

    /// <summary>The cleaned arguments of a move.</summary>
    public static MovrelDictionary PreMoveTo(SceneObject? target, MovrelDictionary args) => OfMove(CleanArgs(args));

    private static MovrelDictionary OfMove(MovrelDictionary cleaned) => OfKind(Freeze(cleaned, "position"), "move", "to");

    private Vector3 PositionOf(Transform transform) => isLocal ? transform.LocalPosition : transform.Position;

    private void SetPosition(Transform transform, Vector3 position)
    {
        if (isLocal)
            transform.LocalPosition = position;
        else
            transform.Position = position;
    }

    private ApplyTween? MoveToPoint(Transform transform)
    {
        var from = PositionOf(transform);
        var to = ReadEnd("position", from, place => place.Position);
        if (tweenArguments.Read<bool>("orienttopath"))
            tweenArguments["looktarget"] = to;

        FitTimeToSpeed(Vector3.Distance(from, to));
        return ShowBetween(EndsOn.Position, transform, from, to);
    }

    private ApplyTween? MoveAlongPath(Transform transform)
    {
        Vector3[] points = tweenArguments["path"] switch
        {
            MovrelPath named => [.. named.nodes],
            Transform[] places => PositionsOf(places),
            _ => tweenArguments.Read<Vector3[]>("path") ?? [],
        };
        if (points.Length < 2)
            return Refuse("Movrel Error: Attempting a path movement with MoveTo requires an array of more than 1 entry!");

        // Without the present position in front, the first step would jump the object to
        // points[0]; "movetopath" set to false allows that.
        if (!isLocal && transform.LocalPosition != points[0] && tweenArguments.Read("movetopath", true))
            points = [transform.Position, .. points];

        var path = new CRSpline(PathControlPointGenerator(points));
        // FitTimeToSpeed tests for "speed" itself; this check spares measuring the curve when
        // there is none.
        if (tweenArguments.Contains("speed"))
            FitTimeToSpeed(PathLength(path.pts));

        ApplyTween move = () => SetPosition(transform, path.Interp(Math.Clamp(Eased, 0, 1)));
        // Combined delegates run in order, so LookAhead reads the transform after it has moved.
        return tweenArguments.Read<bool>("orienttopath") ? move + LookAhead(transform, path) : move;
    }

    /// <summary>Keeps "looktarget" a little further along the path, for the late step to turn to.</summary>
    private ApplyTween LookAhead(Transform transform, CRSpline path)
    {
        var lead = tweenArguments.Read("lookahead", Defaults.lookAhead);

        // One box, rewritten in place, so that a step allocates nothing.
        var box = tweenArguments["looktarget"] = transform.Position;
        return () =>
        {
            // Near the end the lead is cut off: progress 0.98 with a lead of 0.05 looks at 1, not
            // 1.03.
            var ahead = path.Interp(Math.Clamp(EaseAt(Math.Min(1, percentage + lead)), 0, 1));
            // LookAt works on world angles, so a local point is shifted by the object's world
            // minus local position: local 2, world 12 and ahead 3 give 13.
            Unsafe.Unbox<Vector3>(box) = isLocal ? ahead + transform.Position - transform.LocalPosition : ahead;
        };
    }
}
