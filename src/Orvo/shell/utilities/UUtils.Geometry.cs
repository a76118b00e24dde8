using System.Numerics;
using Orvo.Engine;

public static partial class UUtils
{
    /// <summary>Whether the two differ by at most epsilon.</summary>
    public static bool Compare(float a, float b, float epsilon) => Math.Abs(a - b) <= epsilon;

    /// <summary>Whether the two differ by at most epsilon along each axis.</summary>
    public static bool Compare(Vector2 a, Vector2 b, float epsilon) => Compare(a.X, b.X, epsilon) && Compare(a.Y, b.Y, epsilon);

    /// <summary>Whether the two differ by at most epsilon along each axis.</summary>
    public static bool Compare(Vector3 a, Vector3 b, float epsilon) =>
        Compare(a.AsVector2(), b.AsVector2(), epsilon) && Compare(a.Z, b.Z, epsilon);

    /// <summary>Whether a exceeds b by more than epsilon.</summary>
    public static bool More(float a, float b, float epsilon) => a - b > 0 && a - b > epsilon;

    /// <summary>Whether a falls short of b by more than epsilon.</summary>
    public static bool Less(float a, float b, float epsilon) => More(b, a, epsilon);

    /// <summary>The larger of the distances along x and along y; z is ignored.</summary>
    public static float Distance(Vector3 a, Vector3 b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));

    /// <summary>The point of the segment from a to b that is nearest to c.</summary>
    public static Vector2 NearestSegment(Vector2 a, Vector2 b, Vector2 c)
    {
        var segment = b - a;
        var lengthSquared = segment.LengthSquared();
        var along = Vector2.Dot(segment, c - a);
        if (lengthSquared < 1e-10f || along < 0)
            return a;

        return along > lengthSquared ? b : a + segment * (along / lengthSquared);
    }

    /// <summary>The point of the outline that is nearest to c, even from inside. Ties go bottom, right, top, left.</summary>
    [Bound]
    public static Vector2 NearestRect(Rect rect, Vector2 c)
    {
        ReadOnlySpan<Vector2> outline = [rect.Min, new(rect.Max.X, rect.Min.Y), rect.Max, new(rect.Min.X, rect.Max.Y), rect.Min];
        var nearest = NearestSegment(outline[0], outline[1], c);
        for (var i = 2; i < outline.Length; i++)
        {
            var candidate = NearestSegment(outline[i - 1], outline[i], c);
            if (Vector2.Distance(candidate, c) < Vector2.Distance(nearest, c))
                nearest = candidate;
        }
        return nearest;
    }
}
