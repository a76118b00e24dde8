using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>There is no depth buffer, so the near side of a solid must be painted after its far side.</summary>
internal static class TriangleOrder
{
    private static readonly List<(float Nearness, int Start)> Triangles = [];
    private static readonly List<int> Sorted = [];

    /// <summary>The mesh's indices, reordered unless it is flat. Valid until the next call.</summary>
    public static ReadOnlySpan<int> BackToFront(MeshBuilder mesh, in Matrix4x4 toScreen)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (IsFlat(vertices))
            return indices;

        Triangles.Clear();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var sum = vertices[indices[i]].Position + vertices[indices[i + 1]].Position + vertices[indices[i + 2]].Position;
            Triangles.Add((-Vector3.Transform(sum / 3, toScreen).Z, i));
        }

        Triangles.Sort();
        Sorted.Clear();
        foreach (var (_, start) in Triangles)
            Sorted.AddRange(indices.Slice(start, 3));

        return CollectionsMarshal.AsSpan(Sorted);
    }

    private static bool IsFlat(ReadOnlySpan<Vertex> vertices)
    {
        foreach (var vertex in vertices)
        {
            if (vertex.Position.Z != vertices[0].Position.Z)
                return false;
        }

        return true;
    }
}
