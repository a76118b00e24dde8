namespace Orvo.Engine;

/// <summary>A corner of a triangle. <see cref="Uv"/> runs from the texture's bottom left (0, 0) to its top right (1, 1).</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color)
{
    /// <summary>The vertex at the same fraction of a rectangle and of the part of a texture that it shows.</summary>
    public static Vertex At(Vector2 fraction, Rect rect, Rect uv, Color32 color) =>
        new(new(rect.PointAt(fraction), 0), uv.PointAt(fraction), color);
}
