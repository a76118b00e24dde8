using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>Takes the local scale to a "scale", or to "x", "y" and "z", or along a "path" of scales.</summary>
    public static void ScaleTo(SceneObject? target, MovrelDictionary args) =>
        Begin(target, OfKind(FreezePathOr(CleanForLaunch(args), "scale"), "scale", "to"));

    private ApplyTween? ScaleToValue(Transform transform)
    {
        var from = transform.LocalScale;
        var to = ReadEnd("scale", from, place => place.LocalScale);
        FitTimeToSpeed(Vector3.Distance(from, to));
        return ShowBetween(EndsOn.Scale, transform, from, to);
    }
}
