using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>A frame's triangles, in an order that paints it rightly, in pixels from the screen's bottom left corner.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly Batcher batcher = new();

    /// <summary>Mesh by mesh, from back to front.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three for each triangle, which may face either way.</summary>
    public ReadOnlySpan<int> Indices => batcher.Indices;

    public ReadOnlySpan<DrawBatch> Batches => batcher.Batches;

    /// <summary>Adds a mesh given in local space, unless it is clipped away or reaches behind the camera.</summary>
    public void Add(
        ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> triangles, Texture texture, Color32 tint, in Matrix4x4 toScreen, Rect clip)
    {
        if (triangles.IsEmpty || tint.A == 0)
            return;

        var firstVertex = vertices.Count;
        var covered = clip.Intersect(Place(mesh, tint, toScreen));
        if (covered.IsEmpty)
            CollectionsMarshal.SetCount(vertices, firstVertex);
        else
            batcher.Add(triangles, firstVertex, texture, clip, covered);
    }

    /// <summary>Adds a rectangle given in local space that shows the part <paramref name="uv"/> of a texture.</summary>
    public void AddQuad(Rect rect, Rect uv, Texture texture, Color32 tint, in Matrix4x4 toScreen, Rect clip)
    {
        Add([Corner(0, 1), Corner(1, 1), Corner(1, 0), Corner(0, 0)], [0, 1, 2, 0, 2, 3], texture, tint, toScreen, clip);

        Vertex Corner(float x, float y) => Vertex.At(new(x, y), rect, uv, Color32.White);
    }

    internal void Clear()
    {
        vertices.Clear();
        batcher.Clear();
    }

    /// <summary>Adds the vertices and gives their bounds on the screen; empty when one lies behind the camera.</summary>
    private Rect Place(ReadOnlySpan<Vertex> mesh, Color32 tint, in Matrix4x4 toScreen)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        var isTinted = tint != Color32.White;
        foreach (var vertex in mesh)
        {
            var projected = Vector4.Transform(vertex.Position, toScreen);
            if (!(projected.W > 0))
                return default;

            var point = projected.AsVector2() / projected.W;
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
            vertices.Add(new(new(point, 0), vertex.Uv, isTinted ? vertex.Color * tint : vertex.Color));
        }
        return Rect.Between(min, max);
    }
}
