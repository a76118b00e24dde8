namespace Orvo.Engine;

/// <summary>Points between a local space and the screen, by a matrix that may hold perspective.</summary>
public static class Projection
{
    /// <summary>Where a local point is shown, in pixels; meaningless for one behind the camera.</summary>
    public static Vector2 ToScreen(Vector3 local, in Matrix4x4 toScreen)
    {
        var projected = Vector4.Transform(local, toScreen);
        return projected.AsVector2() / projected.W;
    }

    /// <summary>The point of the local plane z = 0 under a screen point; none when seen edge-on or behind the camera.</summary>
    public static Vector2? ToPlane(Vector2 screen, in Matrix4x4 toScreen)
    {
        // screen × w = x × xAxis + y × yAxis + origin is two linear equations in x and y.
        var xAxis = toScreen.X.AsVector2() - screen * toScreen.M14;
        var yAxis = toScreen.Y.AsVector2() - screen * toScreen.M24;
        var target = screen * toScreen.M44 - toScreen.W.AsVector2();
        var area = Vector2.Cross(xAxis, yAxis);
        if (area == 0)
            return null;

        var point = new Vector2(Vector2.Cross(target, yAxis), Vector2.Cross(xAxis, target)) / area;
        return Vector4.Transform(point, toScreen).W > 0 ? point : null;
    }

    /// <summary>The smallest upright rectangle that holds a local one once the matrix has moved it.</summary>
    internal static Rect BoundsOf(Rect rect, in Matrix4x4 matrix)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var fraction in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
        {
            var corner = ToScreen(new(rect.PointAt(fraction), 0), matrix);
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        return Rect.Between(min, max);
    }
}
