namespace Orvo.Engine;

/// <summary>A corner of a triangle. <see cref="Uv"/> runs from the texture's bottom left (0, 0) to its top right (1, 1).</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color);
