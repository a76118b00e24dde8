namespace Orvo.Engine;

/// <summary>Draws a mesh in the world, unlit: a flat one in its own order, a solid one from back to front.</summary>
/// <remarks>Give the triangles of a solid clockwise, as they are seen from outside.</remarks>
public sealed class MeshView : Renderer
{
    /// <summary>May be shared between views; changes show in the next frame.</summary>
    public MeshBuilder? Mesh { get; set; }

    /// <summary>Without one, only the vertices' colours show.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the vertices' colours.</summary>
    public Color Color { get; set; } = Color.White;

    private protected override void Draw(DrawList list, in Matrix4x4 toScreen, Rect clip)
    {
        if (Mesh is null)
            return;

        var triangles = TriangleOrder.BackToFront(Mesh, toScreen, isMirrored: Transform.WorldMatrix.GetDeterminant() < 0);
        list.Add(Mesh.Vertices, triangles, Texture ?? Texture.White, Color, toScreen, clip);
    }
}
