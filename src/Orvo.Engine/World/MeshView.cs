namespace Orvo.Engine;

/// <summary>Draws a mesh in the world, unlit: a flat one in its own order, a solid one from its farthest triangle on.</summary>
public sealed class MeshView : Renderer
{
    /// <summary>May be shared between views; changes show in the next frame.</summary>
    public MeshBuilder? Mesh { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Multiplies the vertices' colours.</summary>
    public Color Color { get; set; } = Color.White;

    private protected override void Draw(DrawList list, in Matrix4x4 toScreen, Rect clip)
    {
        if (Mesh is not null)
            list.Add(Mesh.Vertices, TriangleOrder.BackToFront(Mesh, toScreen), Texture ?? Texture.White, Color, toScreen, clip);
    }
}
