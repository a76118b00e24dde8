using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>Jitters the position by up to an "amount", or "x", "y" and "z", dying down to where it began.</summary>
    public static void ShakePosition(SceneObject? target, MovrelDictionary args) =>
        Begin(target, OfKind(CleanForLaunch(args), "shake", "position"));

    /// <summary>As <see cref="ShakePosition"/>, for the caller to advance with <see cref="Step(float)"/>.</summary>
    public static Movrel? ShakePositionByAni(SceneObject? target, MovrelDictionary args) =>
        StartByHand(target, PreShakePosition(target, args));

    /// <summary>The cleaned arguments of a position shake.</summary>
    public static MovrelDictionary PreShakePosition(SceneObject? target, MovrelDictionary args) =>
        OfKind(CleanArgs(args), "shake", "position");

    /// <summary>As <see cref="ShakePosition"/>, for the rotation, in degrees.</summary>
    public static void ShakeRotation(SceneObject? target, MovrelDictionary args) =>
        Begin(target, OfKind(CleanForLaunch(args), "shake", "rotation"));

    private ApplyTween ShakeAboutPosition(Transform transform)
    {
        var (rest, amount) = (PositionOf(transform), ReadAmount());
        return () => SetPosition(transform, rest + Jitter(amount));
    }

    private ApplyTween ShakeAboutRotation(Transform transform)
    {
        var (rest, amount) = (transform.Rotation, ReadAmount());
        return () =>
        {
            transform.Rotation = rest;
            transform.TurnBy(Jitter(amount), space);
        };
    }

    private Vector3 Jitter(Vector3 amount)
    {
        return amount * (1 - percentage) * new Vector3(Draw(), Draw(), Draw());

        static float Draw() => 2 * Random.Shared.NextSingle() - 1;
    }
}
