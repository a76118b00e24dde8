namespace Orvo.Engine;

/// <summary>An upright rectangle; <see cref="X"/> and <see cref="Y"/> are its lower left corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    /// <summary>From (0, 0) to (1, 1).</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => Min + Size;

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => Min + Size / 2;

    /// <summary>True without an area, also when a side is negative or not a number.</summary>
    public readonly bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public readonly Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    /// <summary>The left and bottom edges are inside, the right and top ones outside.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The part that both share; empty when they do not meet.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
