using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>Turns the short way to a "rotation", or to "x", "y" and "z", or along a "path" of local angles.</summary>
    public static void RotateTo(SceneObject? target, MovrelDictionary args) =>
        Begin(target, OfKind(FreezePathOr(CleanForLaunch(args), "rotation"), "rotate", "to"));

    /// <summary>Turns by an "amount", or by "x", "y" and "z", counted in whole turns.</summary>
    public static void RotateBy(SceneObject? target, MovrelDictionary args) =>
        Begin(target, OfKind(CleanForLaunch(args), "rotate", "by"));

    private ApplyTween? RotateToAngles(Transform transform)
    {
        var from = isLocal ? transform.LocalAngles : transform.Angles;
        return TurnTheShortWay(transform, from, ReadEnd("rotation", from, place => place.Angles));
    }

    private ApplyTween? TurnTheShortWay(Transform transform, Vector3 from, Vector3 end)
    {
        var to = new Vector3(clerp(from.X, end.X, 1), clerp(from.Y, end.Y, 1), clerp(from.Z, end.Z, 1));
        FitTimeToSpeed(Vector3.Distance(from, to));
        return ShowBetween(EndsOn.Angles, transform, from, to);
    }

    private ApplyTween? RotateByTurns(Transform transform)
    {
        var whole = ReadAmount() * 360;
        FitTimeToSpeed(whole.Length());
        turned = Vector3.Zero;
        return ShowBetween(EndsOn.Turns, transform, Vector3.Zero, whole);
    }

    /// <summary>Turns by what the eased share of the whole turn adds to what it has turned already.</summary>
    private void TurnFurther()
    {
        var current = endValue * Eased;
        shown!.TurnBy(current - turned, space);
        turned = current;
    }
}
