using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>A frame's triangles, in an order that paints it rightly, in pixels from the screen's bottom left corner.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly Batcher batcher = new();
    private readonly MeshBuilder visiblePart = new();

    /// <summary>Mesh by mesh, from back to front. Z is what perspective divided x and y by: 1 where there is none.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three for each triangle, which may face either way.</summary>
    public ReadOnlySpan<int> Indices => batcher.Indices;

    /// <summary>To be drawn in this order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => batcher.Batches;

    /// <summary>Adds a mesh given in local space, unless it is clipped away; what lies behind the camera is cut off.</summary>
    public void Add(
        ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> triangles, Texture texture, Color32 tint, in Matrix4x4 toScreen, Rect clip)
    {
        if (triangles.IsEmpty || tint.A == 0 || TryAdd(mesh, triangles, texture, tint, toScreen, clip))
            return;

        NearPlane.Cut(mesh, triangles, toScreen, visiblePart);
        TryAdd(visiblePart.Vertices, visiblePart.Indices, texture, tint, toScreen, clip);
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

    /// <summary>False, with nothing added, when a vertex lies behind the camera.</summary>
    private bool TryAdd(
        ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> triangles, Texture texture, Color32 tint, in Matrix4x4 toScreen, Rect clip)
    {
        var firstVertex = vertices.Count;
        var bounds = Place(mesh, tint, toScreen);
        if (bounds?.Intersect(clip) is { IsEmpty: false } covered)
            batcher.Add(triangles, firstVertex, texture, clip, covered);
        else
            CollectionsMarshal.SetCount(vertices, firstVertex);

        return bounds is not null;
    }

    /// <summary>Adds the vertices and gives their bounds on the screen; none when one lies behind the camera.</summary>
    private Rect? Place(ReadOnlySpan<Vertex> mesh, Color32 tint, in Matrix4x4 toScreen)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        var isTinted = tint != Color32.White;
        foreach (var vertex in mesh)
        {
            var projected = Vector4.Transform(vertex.Position, toScreen);
            if (!(projected.W > 0))
                return null;

            var point = projected.AsVector2() / projected.W;
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
            vertices.Add(new(new(point, projected.W), vertex.Uv, isTinted ? vertex.Color * tint : vertex.Color));
        }
        return Rect.Between(min, max);
    }
}
