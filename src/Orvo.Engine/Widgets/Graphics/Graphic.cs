namespace Orvo.Engine;

/// <summary>A widget that shows a mesh. Derived classes fill it, and call the base of any moment that they override.</summary>
public abstract partial class Graphic : Widget
{
    /// <summary>Multiplies the texture. Changing it refills the mesh.</summary>
    public virtual Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Whether the pointer hits the rectangle; if not, it reaches what lies behind.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The texture that the mesh shows.</summary>
    public virtual Texture MainTexture => Texture.White;

    /// <summary>The mesh as it was last filled, effects included.</summary>
    public MeshBuilder Mesh { get; } = new();

    /// <summary>Multiplies the colours as they are drawn, leaving <see cref="Color"/> to its owner.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>How many screen pixels a unit of the canvas covers.</summary>
    protected float PixelScale => RootCanvas?.Scale ?? 1;

    /// <summary>True for text: the origin is drawn on a whole pixel, and a new <see cref="PixelScale"/> refills the mesh.</summary>
    protected virtual bool IsPixelAligned => false;

    /// <summary>Fills an empty mesh; by default with the plain rectangle.</summary>
    protected virtual void FillMesh(MeshBuilder mesh) => mesh.AddQuad(Rectangle.Rect, Rect.Unit, Color);

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        MarkDirty();
    }

    protected override void OnEnabled() => MarkDirty();

    protected override void OnResized() => MarkDirty();

    internal void Draw(DrawList list, in Surroundings surroundings, float pixelScale)
    {
        // A new pivot moves the rectangle without resizing it, and nothing announces a move to another canvas.
        if (Rectangle.Rect != filledRect || (IsPixelAligned && pixelScale != filledScale))
            MarkDirty();

        var toScreen = IsPixelAligned ? PixelGrid.Align(surroundings.ToScreen) : surroundings.ToScreen;
        var tint = Tint with { A = Tint.A * surroundings.Alpha };
        list.Add(Mesh.Vertices, Mesh.Indices, filledTexture, tint, toScreen, surroundings.Clip);
    }
}
