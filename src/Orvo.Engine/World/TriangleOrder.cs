using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>There is no depth buffer, so the near side of a solid must be painted after its far side.</summary>
internal static class TriangleOrder
{
    private static readonly List<(bool FacesCamera, float Nearness, int Start)> Triangles = [];
    private static readonly List<int> Sorted = [];

    /// <summary>The mesh's indices, reordered unless it is flat. Valid until the next call.</summary>
    /// <param name="isMirrored">Whether a negative scale has turned clockwise into anticlockwise.</param>
    public static ReadOnlySpan<int> BackToFront(MeshBuilder mesh, in Matrix4x4 toScreen, bool isMirrored)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (IsFlat(vertices))
            return indices;

        Triangles.Clear();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = Vector4.Transform(vertices[indices[i]].Position, toScreen);
            var b = Vector4.Transform(vertices[indices[i + 1]].Position, toScreen);
            var c = Vector4.Transform(vertices[indices[i + 2]].Position, toScreen);
            Triangles.Add((IsClockwise(a, b, c) != isMirrored, -(a.Z + b.Z + c.Z), i));
        }

        Triangles.Sort();
        Sorted.Clear();
        foreach (var (_, _, start) in Triangles)
            Sorted.AddRange(indices.Slice(start, 3));

        return CollectionsMarshal.AsSpan(Sorted);
    }

    // Without dividing by w, so that it also holds for a triangle that reaches behind the camera.
    private static bool IsClockwise(Vector4 a, Vector4 b, Vector4 c) =>
        Vector3.Dot(new(a.X, a.Y, a.W), Vector3.Cross(new(b.X, b.Y, b.W), new(c.X, c.Y, c.W))) < 0;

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
