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

    // Of a relative turn, which meets whatever else turns the object: each step adds only its own share.
    private Vector3 turned;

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
        switch (endsOn)
        {
            case EndsOn.Position: SetPosition(shown!, EaseBetween(startValue, endValue)); break;
            case EndsOn.Scale: shown!.LocalScale = EaseBetween(startValue, endValue); break;
            case EndsOn.Turns: TurnFurther(); break;
            case EndsOn.Angles when isLocal: shown!.LocalAngles = EaseBetween(startValue, endValue); break;
            default: shown!.Angles = EaseBetween(startValue, endValue); break;
        }
    }
}
