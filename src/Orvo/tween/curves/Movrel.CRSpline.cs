using System.Numerics;

public sealed partial class Movrel
{
    /// <summary>A Catmull-Rom spline over its own copy of some points, of which the first and last only steer.</summary>
    public sealed class CRSpline(Vector3[] points)
    {
        public Vector3[] pts = [.. points];

        /// <summary>The point at a fraction of the way; see <see cref="Movrel.Interp"/>.</summary>
        public Vector3 Interp(float t) => Movrel.Interp(pts, t);
    }
}
