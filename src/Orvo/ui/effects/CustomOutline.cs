using System.Numerics;
using Orvo.Engine;

/// <summary>Outlines a graphic with eight shadows, and can light the same corners of every glyph.</summary>
public class CustomOutline : ShadowEffect
{
    private const int VerticesPerQuad = 6;

    private static readonly Vector2[] Directions =
        [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1), new(0, 1.5f), new(1.5f, 0), new(-1.5f, 0), new(0, -1.5f)];

    /// <summary>How far the diagonal shadows lie along each axis.</summary>
    public float m_size { get; set => Change(ref field, value); } = 1.4f;

    public bool glintEffect { get; set => Change(ref field, value); }

    /// <summary>Which of the six vertices of each quad is the middle of the glint; it wraps around.</summary>
    public int glintVertex { get; set => Change(ref field, value); }

    /// <summary>How many vertices to either side glint too.</summary>
    public int glintWidth { get; set => Change(ref field, value); }

    public Color glintColor { get; set => Change(ref field, value); }

    public override void Modify(MeshBuilder mesh)
    {
        mesh.CopyToStream(Stream);
        var count = Stream.Count;
        for (var i = 0; glintEffect && i < count; i++)
        {
            if (Glints(i))
                Stream[i] = Stream[i] with { Color = glintColor };
        }

        foreach (var direction in Directions)
            CastShadow(count, direction * m_size);
        mesh.SetFromStream(Stream);
    }

    private bool Glints(int index)
    {
        var distance = Math.Abs((long)index - glintVertex) % VerticesPerQuad;
        return Math.Min(distance, VerticesPerQuad - distance) <= glintWidth;
    }
}
