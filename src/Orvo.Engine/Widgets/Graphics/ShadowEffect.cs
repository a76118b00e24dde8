namespace Orvo.Engine;

/// <summary>Puts a shifted copy of the mesh, in one colour, beneath it.</summary>
public class ShadowEffect : MeshEffect
{
    public Color ShadowColor { get; set => Change(ref field, value); } = new(0, 0, 0, 0.5f);

    /// <summary>In the graphic's local units, y up.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); } = new(1, -1);

    /// <summary>Whether the shadow fades with the vertices that cast it.</summary>
    public bool FollowsAlpha { get; set => Change(ref field, value); } = true;

    /// <summary>Room for a mesh as three vertices to a triangle; all effects share it.</summary>
    protected static List<Vertex> Stream { get; } = [];

    public override void Modify(MeshBuilder mesh)
    {
        mesh.CopyToStream(Stream);
        CastShadow(Stream.Count, Offset);
        mesh.SetFromStream(Stream);
    }

    /// <summary>Appends a copy of the last vertices of <see cref="Stream"/>, and turns those left behind into its shadow.</summary>
    protected void CastShadow(int count, Vector2 offset)
    {
        Color32 color = ShadowColor;
        var end = Stream.Count;
        for (var i = end - count; i < end; i++)
        {
            var vertex = Stream[i];
            Stream.Add(vertex);
            Stream[i] = vertex with
            {
                Position = vertex.Position + new Vector3(offset, 0),
                Color = FollowsAlpha ? color * (Color32.White with { A = vertex.Color.A }) : color,
            };
        }
    }
}
