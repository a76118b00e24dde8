namespace Orvo.Engine;

/// <summary>Cuts meshes just ahead of a perspective camera, so that a floor that runs on behind it still shows.</summary>
internal static class NearPlane
{
    private const float Distance = 0.01f;

    /// <summary>Replaces the contents of <paramref name="ahead"/> by the part of a mesh that lies ahead of the plane.</summary>
    public static void Cut(ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> triangles, in Matrix4x4 toScreen, MeshBuilder ahead)
    {
        ahead.Clear();
        for (var start = 0; start + 2 < triangles.Length; start += 3)
        {
            var first = ahead.Vertices.Length;
            for (var edge = 0; edge < 3; edge++)
                AddEdge(mesh[triangles[start + edge]], mesh[triangles[start + (edge + 1) % 3]], toScreen, ahead);

            // What is left of a triangle has no corners, three or four.
            for (var corner = first + 2; corner < ahead.Vertices.Length; corner++)
                ahead.AddTriangle(first, corner - 1, corner);
        }
    }

    private static void AddEdge(Vertex from, Vertex to, in Matrix4x4 toScreen, MeshBuilder ahead)
    {
        var fromGap = Vector4.Transform(from.Position, toScreen).W - Distance;
        var toGap = Vector4.Transform(to.Position, toScreen).W - Distance;
        if (fromGap >= 0)
            ahead.AddVertex(from);
        if ((fromGap >= 0) != (toGap >= 0))
            ahead.AddVertex(Between(from, to, fromGap / (fromGap - toGap)));
    }

    private static Vertex Between(Vertex from, Vertex to, float share)
    {
        var (a, b) = (from.Color, to.Color);
        var color = new Color32(Mix(a.R, b.R), Mix(a.G, b.G), Mix(a.B, b.B), Mix(a.A, b.A));
        return new(Vector3.Lerp(from.Position, to.Position, share), Vector2.Lerp(from.Uv, to.Uv, share), color);

        byte Mix(byte start, byte end) => (byte)(float.Lerp(start, end, share) + 0.5f);
    }
}
