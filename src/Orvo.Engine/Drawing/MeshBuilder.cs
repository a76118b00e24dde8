using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>Triangles in local space. Clearing keeps the memory, so refilling allocates nothing.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVertex(Vertex vertex) => vertices.Add(vertex);

    /// <summary>Joins three vertices that have been added already.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (Math.Max((uint)a, Math.Max((uint)b, (uint)c)) >= vertices.Count)
            throw new ArgumentException($"The triangle ({a}, {b}, {c}) does not lie among the {vertices.Count} vertices.");

        indices.AddRange(a, b, c);
    }

    /// <summary>Adds four corners, given in order around the edge, as the triangles (0, 1, 2) and (0, 2, 3).</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var first = vertices.Count;
        vertices.AddRange(a, b, c, d);
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    /// <summary>Adds a rectangle that shows the part <paramref name="uv"/> of a texture, clockwise from its top left.</summary>
    public void AddQuad(Rect rect, Rect uv, Color32 color) => AddQuad(
        Vertex.At(new(0, 1), rect, uv, color),
        Vertex.At(new(1, 1), rect, uv, color),
        Vertex.At(new(1, 0), rect, uv, color),
        Vertex.At(new(0, 0), rect, uv, color));

    /// <summary>Replaces the contents of <paramref name="stream"/> by three vertices for each triangle.</summary>
    public void CopyToStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (var index in indices)
            stream.Add(vertices[index]);
    }

    /// <summary>Replaces the mesh by one triangle for each three vertices.</summary>
    public void SetFromStream(List<Vertex> stream)
    {
        Clear();
        vertices.AddRange(stream);
        for (var i = 0; i + 2 < stream.Count; i += 3)
            AddTriangle(i, i + 1, i + 2);
    }
}
