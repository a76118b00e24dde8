/*
 * Checks how text is broken into lines, aligned, coloured, fitted and drawn from its font's
 * texture. Most tests use NewText, whose fixed typeface at size 10 makes a glyph 10 by 10 units in
 * a box of 50 by 100, so a line holds five glyphs and the numbers can be worked out by hand.
 * Visible glyphs take one quad each and spaces take none, which is why counting quads tells what
 * was laid out.
 */
namespace Orvo.Engine.Tests;

public class TextTests : EngineTest
{
    /// <summary>
    /// The second string counts the glyphs on each line that has any. A surrogate pair is one
    /// glyph, and a closing tag without an opening one, or a colour that cannot be read, is shown
    /// as plain text: "&lt;/color&gt;" has 8 characters, hence 5 and 3.
    /// </summary>
    [Theory]
    [InlineData("ab cd efg", "4 3")] // five letters fit, the space among them
    [InlineData("abcdefg", "5 2")]
    [InlineData("ab   cde", "2 3")]
    [InlineData("一二三四五，六", "4 3")] // a comma never starts a line
    [InlineData("a\r\n\nb😀", "1 2")]
    [InlineData("<color=#FF0000>abc</color>de", "5")]
    [InlineData("</color>", "5 3")]
    [InlineData("<color=#FF>", "5 5 1")]
    public void Wraps_at_words_and_between_ideographs(string content, string glyphsPerLine)
    {
        var text = NewText(content);
        Step();

        // Glyphs are equally high here, so those that share a top edge are on one line.
        var rows = text.Mesh.Vertices.ToArray().Chunk(4).CountBy(quad => quad[0].Position.Y);
        Assert.Equal(glyphsPerLine, string.Join(' ', rows.Select(row => row.Value)));
    }

    /// <summary>
    /// The box spans x from -25 to 25 and y from -50 to 50, and "ab" measures 20 by 10. At the
    /// upper left its bottom is 50 - 10 = 40; at the lower right its left is 25 - 20 = 5.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, -25, 40)]
    [InlineData(Alignment.MiddleCenter, -10, -5)]
    [InlineData(Alignment.LowerRight, 5, -50)]
    public void Aligns(Alignment alignment, float left, float bottom)
    {
        var text = NewText("ab");
        text.Alignment = alignment;
        Step();
        Assert.Equal(new Rect(left, bottom, 20, 10), BoundsOf(text.Mesh.Vertices));
    }

    [Fact]
    public void Colour_tags_nest_and_fade_with_the_text()
    {
        var text = NewText("<color=#FF0000>a<color=#00FF0080>b</color>c</color>d");
        text.Color = Color.Blue with { A = 0.5f };
        Step();
        // A tag replaces the text's colour, but the text's alpha still multiplies: 0x80 is 128,
        // and half of it 64. Closing the inner tag brings back the red.
        Assert.Equal(
            [new(255, 0, 0, 128), new(0, 255, 0, 64), new(255, 0, 0, 128), new(0, 0, 255, 128)],
            text.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color));
    }

    [Fact]
    public void Truncates_or_is_fitted_in_the_same_frame()
    {
        var text = NewText("abcdefghijkl");
        (text.Rectangle.Size, text.VerticalOverflow) = (new(50, 25), VerticalOverflow.Truncate);
        Step();
        // A height of 25 holds two whole lines of 10, so the third line with its two letters is
        // dropped.
        Assert.Equal(10 * 4, text.Mesh.Vertices.Length);

        var fitter = text.Owner.Add(new SizeFitter { Vertical = SizeFit.Preferred });
        Step();
        // One frame has to do both: the fitter raises the height to 30, and the mesh is filled for
        // that new size.
        Assert.Equal((new Vector2(50, 30), 12 * 4), (text.Rectangle.Size, text.Mesh.Vertices.Length));

        fitter.Horizontal = SizeFit.Preferred;
        Step();
        Assert.Equal(new Vector2(120, 10), text.Rectangle.Size);
    }

    [Fact]
    public void Glyphs_cover_whole_pixels_one_for_one_after_the_window_is_resized()
    {
        Overlay.DesignSize = new(720, 1280);
        Box().Add(new Text { Content = "Wave 中文", Alignment = Alignment.MiddleCenter });
        Step();
        (App.ScreenWidth, App.ScreenHeight) = (547, 973);
        Step();

        foreach (var quad in FrameLoop.DrawList.Vertices.ToArray().Chunk(4))
        {
            // The new window gives a scale of about 0.76, where glyphs made for the old size would
            // be blurred. Corners must fall on whole pixels, and a quad must cover as many pixels
            // as its glyph has texels.
            AssertNear(Vector3.Round(quad[0].Position), quad[0].Position, 0.01f);
            AssertNear((quad[1].Uv - quad[3].Uv) * Font.BuiltIn.Texture.Size, BoundsOf(quad).Size, 0.01f);
        }
    }

    [Fact]
    public void A_rebuilt_font_is_announced_and_every_text_is_right_in_that_very_frame()
    {
        var early = NewText("a");
        Step();

        var rebuilds = 0;
        void Count(Font font) => rebuilds++;
        Font.Rebuilt += Count;
        // At size 100, 200 different glyphs need about 2 million texels, more than 1024 by 1024
        // holds, so the texture has to grow.
        var flood = string.Concat(Enumerable.Range('一', 200).Select(code => (char)code));
        Box().Add(new Text { Font = early.Font, FontSize = 100, Content = flood });
        Step();
        // The event is static, so a handler left on it would outlive this test.
        Font.Rebuilt -= Count;

        Assert.Equal((2, 2048), (rebuilds, early.Font!.Texture.Width));
        Assert.Same(early.Font.Texture, Assert.Single(FrameLoop.DrawList.Batches.ToArray()).Texture);
        // The early text did not change itself, yet its mesh must point to where its glyph now
        // lies in the new texture.
        Assert.Equal(early.Font.GlyphOf('a', 10).Uv.Min, early.Mesh.Vertices[3].Uv);
    }

    /// <summary>
    /// Each call makes a font of its own, so no other text adds glyphs to its texture.
    /// </summary>
    private Text NewText(string content) =>
        Box(50, 100).Add(new Text { Content = content, Font = FixedTypeface.NewFont(), FontSize = 10 });
}
