using System.Numerics;
using Orvo.Engine;

/// <summary>Gives its object's <see cref="MeshView"/> a unit square to show a light's picture on.</summary>
public sealed class Light2D : Component
{
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>One bit for each layer that the light is meant for.</summary>
    public int cullingMask = ~0;

    /// <summary><see cref="cullingMask"/> as it was at start.</summary>
    public int mask;

    // A description of the light for templates to carry and scripts to read; the square does not depend on it.
    public Color color = Color.White;
    public float angle = 360;
    public float maxDistance = 7;
    public float distance;
    public Texture? material;
    public MeshView? meshRenderer;
    public Sprite? sprite;
    public float width;
    public float height;

    protected override void OnStarted()
    {
        mask = cullingMask;

        var mesh = new MeshBuilder();
        foreach (var corner in Corners)
            mesh.AddVertex(new(new(corner - new Vector2(0.5f), 0), corner, Color32.White));
        mesh.AddTriangle(0, 2, 1);
        mesh.AddTriangle(0, 3, 2);
        Owner.Get<MeshView>()?.Mesh = mesh;
    }
}
