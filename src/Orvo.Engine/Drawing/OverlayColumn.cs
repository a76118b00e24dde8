namespace Orvo.Engine;

/// <summary>Writes labels one below another over everything else, for one frame. Use it in the overlay moment.</summary>
/// <param name="area">In pixels from the screen's top left corner, y downwards; labels are clipped to it.</param>
/// <param name="background">What lies behind each label.</param>
public struct OverlayColumn(Rect area, Color background)
{
    private static readonly TextLayout Layout = new();
    private static readonly MeshBuilder Mesh = new();

    private float used;

    /// <summary>Writes beneath the labels before it. The text wraps, and may hold colour tags.</summary>
    public void Label(string text, int fontSize, Color color)
    {
        var font = Font.BuiltIn;
        Layout.Arrange(new(text, font, fontSize, FontStyle.Normal, ReadsTags: true), area.Width);

        var clip = area with { Y = App.ScreenHeight - area.Max.Y };
        used += Layout.Height;
        var rect = new Rect(clip.X, clip.Max.Y - used, Layout.NaturalWidth, Layout.Height);

        // Again if the font was rebuilt on the way.
        for (Texture? texture = null; texture != font.Texture;)
        {
            texture = font.Texture;
            Mesh.Clear();
            Layout.Fill(Mesh, rect, Alignment.UpperLeft, VerticalOverflow.Overflow, color, 1);
        }
        FrameLoop.DrawList.AddQuad(rect, Rect.Unit, Texture.White, background, Matrix4x4.Identity, clip);

        // The shadow keeps a bright label readable on a pale background.
        var shadow = Matrix4x4.CreateTranslation(1, -1, 0);
        FrameLoop.DrawList.Add(Mesh.Vertices, Mesh.Indices, font.Texture, Color.Black, shadow, clip);
        FrameLoop.DrawList.Add(Mesh.Vertices, Mesh.Indices, font.Texture, Color32.White, Matrix4x4.Identity, clip);
    }
}
