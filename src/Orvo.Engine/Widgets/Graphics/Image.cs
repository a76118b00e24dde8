/*
 * Turns the image's settings into the quads of its mesh. FillMesh picks one whole quad, one
 * partial quad or nine slices, and all go through AddPart, which maps one fractional rectangle
 * onto the widget's rectangle and another onto the sprite's area of the texture. The setters store
 * through Change, so a new value marks the mesh for refilling.
 */
namespace Orvo.Engine;

/// <summary>Shows a sprite, or without one a plain colour.</summary>
public class Image : Graphic, ILayoutAnswers
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>A sliced image keeps the sprite's border unstretched; a filled one shows <see cref="FillAmount"/> of it.</summary>
    public ImageKind Kind { get; set => Change(ref field, value); }

    /// <summary>Clamped from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    public FillDirection FillDirection { get; set => Change(ref field, value); }

    public override Texture MainTexture => Sprite?.Texture ?? Texture.White;

    public float PreferredWidth => Sprite?.Rect.Width ?? 0;

    public float PreferredHeight => Sprite?.Rect.Height ?? 0;

    /// <summary>
    /// The part is anchored at the edge opposite to the direction: at 0.25, Left covers x from 0.75
    /// to 1, and Up the bottom quarter.
    /// </summary>
    private Rect FilledPart => FillDirection switch
    {
        FillDirection.Left => new(1 - FillAmount, 0, FillAmount, 1),
        FillDirection.Up => new(0, 0, 1, FillAmount),
        FillDirection.Down => new(0, 1 - FillAmount, 1, FillAmount),
        _ => new(0, 0, FillAmount, 1),
    };

    protected override void FillMesh(MeshBuilder mesh)
    {
        if (Kind == ImageKind.Sliced && Sprite is not null)
            AddSlices(mesh, Sprite);
        else if (Kind == ImageKind.Filled)
            AddPart(mesh, FilledPart, FilledPart);
        else
            AddPart(mesh, Rect.Unit, Rect.Unit);
    }

    /// <summary>The four lines, as fractions of <paramref name="size"/>, that bound the three slices along each axis.</summary>
    private static (Vector2, Vector2, Vector2, Vector2) Cuts(Vector4 border, Vector2 size)
    {
        var (low, high) = (new Vector2(border.X, border.Y), new Vector2(border.Z, border.W));

        // Borders that do not fit shrink until they meet.
        size = Vector2.Max(size, low + high);
        // With borders of 10 and 30, a size of 100 is cut at 0, 0.1, 0.7 and 1; a size of 20
        // counts as 40 and is cut at 0, 0.25, 0.25 and 1, which leaves the middle slice empty.
        return (Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One);
    }

    private void AddSlices(MeshBuilder mesh, Sprite sprite)
    {
        Span<Vector2> cuts = stackalloc Vector2[4];
        Span<Vector2> spriteCuts = stackalloc Vector2[4];
        (cuts[0], cuts[1], cuts[2], cuts[3]) = Cuts(sprite.Border, Rectangle.Size);
        (spriteCuts[0], spriteCuts[1], spriteCuts[2], spriteCuts[3]) = Cuts(sprite.Border, sprite.Rect.Size);
        // Both sets of cuts share an index, so slice 5, in column 2 and row 1, shows the same
        // slice of the sprite.
        for (var i = 0; i < 9; i++)
            AddPart(mesh, Slice(cuts, i % 3, i / 3), Slice(spriteCuts, i % 3, i / 3));

        static Rect Slice(Span<Vector2> cuts, int column, int row) =>
            Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
    }

    private void AddPart(MeshBuilder mesh, Rect ofRectangle, Rect ofSprite)
    {
        // Skips slices without width or height, and an image filled to 0.
        if (!ofRectangle.IsEmpty)
            mesh.AddQuad(Part(Rectangle.Rect, ofRectangle), Part(Sprite?.Uv ?? Rect.Unit, ofSprite), Color);

        static Rect Part(Rect whole, Rect fraction) => new(whole.PointAt(fraction.Min), whole.Size * fraction.Size);
    }
}
