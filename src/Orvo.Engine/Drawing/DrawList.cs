using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>A frame's triangles from back to front, in pixels from the screen's bottom left corner.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<DrawBatch> batches = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three for each triangle, which may face either way.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Adds a mesh given in local space, unless it is clipped away or reaches behind the camera.</summary>
    public void Add(
        ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> triangles, Texture texture, Color32 tint, in Matrix4x4 toScreen, Rect clip)
    {
        if (triangles.IsEmpty || tint.A == 0)
            return;

        var firstVertex = vertices.Count;
        if (!TryPlace(mesh, tint, toScreen, clip))
        {
            CollectionsMarshal.SetCount(vertices, firstVertex);
            return;
        }

        if (Batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            batches[^1] = last with { IndexCount = last.IndexCount + triangles.Length };
        else
            batches.Add(new(texture, clip, indices.Count, triangles.Length));

        foreach (var index in triangles)
            indices.Add(firstVertex + index);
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
        indices.Clear();
        batches.Clear();
    }

    private bool TryPlace(ReadOnlySpan<Vertex> mesh, Color32 tint, in Matrix4x4 toScreen, Rect clip)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        var isTinted = tint != Color32.White;
        foreach (var vertex in mesh)
        {
            var projected = Vector4.Transform(vertex.Position, toScreen);
            if (!(projected.W > 0))
                return false;

            var point = projected.AsVector2() / projected.W;
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
            vertices.Add(new(new(point, 0), vertex.Uv, isTinted ? vertex.Color * tint : vertex.Color));
        }
        return !clip.Intersect(Rect.Between(min, max)).IsEmpty;
    }
}
