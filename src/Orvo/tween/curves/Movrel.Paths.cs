using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    private const int LengthSamplesPerPoint = 20;

    /// <summary>Two or more points with a control point added at each end; a closed path gets a smooth joint.</summary>
    public static Vector3[] PathControlPointGenerator(Vector3[] path) => path[0] == path[^1]
        ? [path[^2], .. path, path[1]]
        : [path[0] + (path[0] - path[1]), .. path, path[^1] + (path[^1] - path[^2])];

    /// <summary>The Catmull-Rom spline from the second point at 0 to the last but one at 1, extended beyond them.</summary>
    public static Vector3 Interp(Vector3[] pts, float t)
    {
        var sections = pts.Length - 3;
        var i = Math.Max(0, Math.Min((int)(t * sections), sections - 1));
        var u = t * sections - i;
        var (a, b, c, d) = (pts[i], pts[i + 1], pts[i + 2], pts[i + 3]);

        // The sum below would miss the end by rounding, and a tween must land on its last point.
        if (u == 1)
            return c;

        return b + 0.5f * u * (c - a + u * (2 * a - 5 * b + 4 * c - d + u * (3 * (b - c) + d - a)));
    }

    /// <summary>The length of the spline through the points, measured in short straight steps.</summary>
    public static float PathLength(Vector3[] path)
    {
        var spline = PathControlPointGenerator(path);
        var steps = path.Length * LengthSamplesPerPoint;
        var previous = Interp(spline, 0);
        var length = 0f;
        for (var i = 1; i <= steps; i++)
        {
            var point = Interp(spline, (float)i / steps);
            length += Vector3.Distance(previous, point);
            previous = point;
        }
        return length;
    }

    public static float PathLength(Transform[] path) => PathLength(PositionsOf(path));

    /// <summary>The point of the spline through the points, at a fraction from 0 to 1.</summary>
    public static Vector3 PointOnPath(Vector3[] path, float percent) => Interp(PathControlPointGenerator(path), percent);

    public static Vector3 PointOnPath(Transform[] path, float percent) => PointOnPath(PositionsOf(path), percent);

    /// <summary>Sets the target's world position to <see cref="PointOnPath(Vector3[], float)"/>.</summary>
    public static void PutOnPath(Transform target, Vector3[] path, float percent) => target.Position = PointOnPath(path, percent);

    public static void PutOnPath(Transform target, Transform[] path, float percent) =>
        PutOnPath(target, PositionsOf(path), percent);

    public static void PutOnPath(SceneObject target, Vector3[] path, float percent) => PutOnPath(target.Transform, path, percent);

    public static void PutOnPath(SceneObject target, Transform[] path, float percent) =>
        PutOnPath(target.Transform, path, percent);

    private static Vector3[] PositionsOf(Transform[] path) => Array.ConvertAll(path, point => point.Position);
}
