using System.Numerics;
using System.Runtime.CompilerServices;
using Orvo.Engine;

// Moves, scales and turns run between two values, which they keep in fields rather than in a closure: a step then
// follows no delegate, and a launch allocates nothing for it.
public sealed partial class Movrel
{
    private EndsOn endsOn;
    private Transform? shown;
    private Vector3 startValue;
    private Vector3 endValue;

    private bool HasApply => endsOn != EndsOn.None || apply is not null;

    private ApplyTween? ShowBetween(EndsOn on, Transform transform, Vector3 from, Vector3 to)
    {
        (endsOn, shown, startValue, endValue) = (on, transform, from, to);
        return null;
    }

    // Inlined into the step, which is the hottest code of a frame full of tweens.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ShowEnds()
    {
        var value = EaseBetween(startValue, endValue);
        switch (endsOn)
        {
            case EndsOn.Position: SetPosition(shown!, value); break;
            case EndsOn.Scale: shown!.LocalScale = value; break;
            case EndsOn.Angles when isLocal: shown!.LocalAngles = value; break;
            default: shown!.Angles = value; break;
        }
    }
}
