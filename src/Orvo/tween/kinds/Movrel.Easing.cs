using System.Numerics;

public sealed partial class Movrel
{
    /// <summary>The progress along the curve. It ends on exactly 1, which the exponential curves fall short of.</summary>
    private float Eased => percentage == 1 ? 1 : EaseAt(percentage);

    private float EaseAt(float progress) => (ease ?? throw NoCurve())(0, 1, progress);

    private InvalidOperationException NoCurve() => new($"Movrel: A tween cannot follow the curve '{easeType}'.");

    // The curves are all linear in their ends, so one evaluation serves the three axes.
    private Vector3 EaseBetween(Vector3 from, Vector3 to) => percentage == 1 ? to : from + (to - from) * EaseAt(percentage);
}
