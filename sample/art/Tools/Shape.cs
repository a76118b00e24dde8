/*
 * Describes areas as functions from a point to a signed distance. Factories such as Circle and
 * Polygon make them, and operators and methods wrap them in new functions without changing the
 * old. Nothing is measured until Picture.Fill calls DistanceTo for its pixels, which runs the
 * whole chain each time.
 */
namespace Sample.Art;

/// <summary>An area, known by each point's distance from its edge: negative inside. Y points down; angles are degrees.</summary>
internal sealed class Shape(Func<Vector2, float> distance)
{
    /// <summary>
    /// Picture.Fill also skips pixels by about half this distance, so a shape that greatly
    /// overstates it would lose pixels.
    /// </summary>
    public float DistanceTo(Vector2 point) => distance(point);

    public static Shape operator |(Shape a, Shape b) => new(p => Math.Min(a.DistanceTo(p), b.DistanceTo(p)));

    public static Shape operator &(Shape a, Shape b) => new(p => Math.Max(a.DistanceTo(p), b.DistanceTo(p)));

    /// <summary>
    /// Negating b swaps its inside and outside, so a point must lie in a and out of b.
    /// </summary>
    public static Shape operator -(Shape a, Shape b) => new(p => Math.Max(a.DistanceTo(p), -b.DistanceTo(p)));

    public static Shape Circle(float x, float y, float radius) => new(p => Vector2.Distance(p, new(x, y)) - radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) => new(p =>
    {
        var radii = new Vector2(radiusX, radiusY);
        var unit = (p - new Vector2(x, y)) / radii;
        // An estimate, exact on the axes: with radii 8 and 5, a point 16 to the right gives 2 * 1
        // / 0.25 = 8. The middle is handled apart because it would divide zero by zero.
        return unit == Vector2.Zero ? -radiusY : unit.Length() * (unit.Length() - 1) / (unit / radii).Length();
    });

    /// <summary>A rectangle around a middle point, with round corners.</summary>
    public static Shape Box(float x, float y, float width, float height, float radius) => new(p =>
    {
        // How far the point lies past the rectangle of the corners' centres. The radius must not
        // exceed half the shorter side, or that rectangle turns negative.
        var beyond = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(width / 2 - radius, height / 2 - radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
    });

    public static Shape Below(float y) => new(p => y - p.Y);

    public static Shape RightOf(float x) => new(p => x - p.X);

    /// <summary>A stroke through points given as x, y, x, y and so on.</summary>
    public static Shape Line(float width, params float[] coordinates)
    {
        var points = Points(coordinates);
        return new(p => DistanceToPath(points, p) - width / 2);
    }

    /// <summary>A stroke along a circle, clockwise from the angle at which 0 is to the right.</summary>
    public static Shape Arc(float width, float x, float y, float radius, float from, float to) =>
        Line(width, [.. Enumerable.Range(0, 13).SelectMany(i => Polar(x, y, radius, float.Lerp(from, to, i / 12f)))]);

    public static Shape Polygon(params float[] coordinates)
    {
        // The first point is repeated at the end, so that the last edge closes the outline.
        var points = Points([.. coordinates, .. coordinates[..2]]);
        return new(p =>
        {
            var isInside = false;
            for (var i = 1; i < points.Length; i++)
            {
                var (a, b) = (points[i - 1], points[i]);
                // Each edge crossed to the right of the point flips the answer, so an odd count
                // means inside. A level edge fails the first test, which keeps the division from
                // meeting zero.
                isInside ^= a.Y > p.Y != b.Y > p.Y && p.X < float.Lerp(a.X, b.X, (p.Y - a.Y) / (b.Y - a.Y));
            }
            return DistanceToPath(points, p) * (isInside ? -1 : 1);
        });
    }

    public static Shape Star(float x, float y, float outer, float inner, int tips) =>
        Polygon([.. Enumerable.Range(0, 2 * tips).SelectMany(i => Polar(x, y, i % 2 == 0 ? outer : inner, i * 180f / tips - 90))]);

    /// <summary>Wider on every side, which also rounds the corners; a negative margin shrinks.</summary>
    public Shape Grown(float margin) => new(p => distance(p) - margin);

    /// <summary>
    /// The band lies half on each side of the outline: a circle of radius 22 with width 10 covers
    /// 17 to 27.
    /// </summary>
    public Shape Edge(float width) => new(p => Math.Abs(distance(p)) - width / 2);

    public Shape Moved(float x, float y) => new(p => distance(p - new Vector2(x, y)));

    public Shape Turned(float angle, float x = 50, float y = 50)
    {
        // The point is turned back instead of the shape forward; as Y points down, a positive
        // angle looks clockwise.
        var back = Matrix3x2.CreateRotation(float.DegreesToRadians(-angle), new(x, y));
        return new(p => distance(Vector2.Transform(p, back)));
    }

    /// <summary>The shape and its mirror image about the middle of a picture.</summary>
    public Shape Paired() => this | new Shape(p => distance(p with { X = Picture.Side - p.X }));

    private static Vector2[] Points(float[] coordinates) => [.. coordinates.Chunk(2).Select(pair => new Vector2(pair))];

    private static float[] Polar(float x, float y, float radius, float angle) =>
        [x + radius * float.CosPi(angle / 180), y + radius * float.SinPi(angle / 180)];

    private static float DistanceToPath(Vector2[] points, Vector2 p)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < points.Length; i++)
        {
            var (along, toPoint) = (points[i] - points[i - 1], p - points[i - 1]);
            // The clamp holds the nearest spot between the segment's ends, which rounds a stroke's
            // tips. Neighbouring points must differ, or this divides zero by zero.
            var share = Math.Clamp(Vector2.Dot(toPoint, along) / along.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (toPoint - along * share).LengthSquared());
        }
        return MathF.Sqrt(nearest);
    }
}
