/*
 * Checks the rich text component from layout to mesh, child pictures and link clicks. The
 * constructor makes one component with a fixed typeface and registers the sprite gem; Show sets
 * the text and steps the frames that build the mesh and then the pictures. Tests read the layout
 * figures from the component, the glyphs and lines from Quads, and the pictures from the child
 * objects.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

// Glyphs are 20 square, with 8 between them; the rectangle is 100 by 200, with its top left corner at (-50, 100).
public class RichTextTests : EngineTest
{
    private readonly QobRichText rich;

    public RichTextTests()
    {
        rich = Box(100, 200).Add(new QobRichText { font = FixedTypeface.NewFont(), fontSize = 20 });
        UUtils.RegisterSprite("gem", new(new(64, 32)));
    }

    private Vertex[][] Quads => [.. rich.Mesh.Vertices.ToArray().Chunk(4)];

    /// <summary>
    /// The link handler and the registered sprite are static state, so they would reach later tests
    /// if left in place.
    /// </summary>
    public override void Dispose()
    {
        QobRichText.onLinkClick = null;
        UUtils.UnregisterSprite("gem");
        base.Dispose();
    }

    /// <summary>
    /// Three glyphs take 3 * 20 + 2 * 8 = 76 and a fourth would need 104, so abcd wraps at 100.
    /// Spaces count for width but make no quad. An unopened &lt;/u&gt; and an icon with an unknown
    /// sprite are shown as text, whereas a stray &lt;/color&gt; or &lt;/d&gt; vanishes.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 0, 0)]
    [InlineData("abcd", 2, 76, 80, 4)]
    [InlineData("a b<r>😀", 2, 76, 80, 3)]
    [InlineData("<b></b></color></d><size=99>a</size>", 1, 20, 40, 1)]
    [InlineData("</u>", 2, 76, 80, 4)]
    [InlineData(" <icon=x>", 3, 76, 120, 8)]
    [InlineData("a\nb\nc\nd\ne\nf\ng", 5, 20, 240, 5)] // the line that did not fit still counts towards the height
    public void Lays_out(string text, int lines, float width, float height, int glyphs)
    {
        Show(text);
        Assert.Equal((lines, width, height, glyphs), (rich.Lines, rich.PreferredWidth, rich.PreferredHeight, Quads.Length));
    }

    [Fact]
    public void Settings_lay_out_again_at_once()
    {
        Show("abcd");
        rich.horizontalOverflow = HorizontalOverflow.Overflow;
        Assert.Equal((1, 104), (rich.Lines, rich.PreferredWidth));

        (rich.horizontalOverflow, rich.isCustomWidthToNewLine, rich.customWidthToNewLine) = (HorizontalOverflow.Wrap, true, 40);
        rich.lineSpacing = 5;
        // A width of 40 holds one glyph a line, and spacing falls only between lines: 4 * 40 + 3 *
        // 5 = 175.
        Assert.Equal((4, 175), (rich.Lines, rich.PreferredHeight));

        rich.maxChars = -5;
        Assert.Equal((1, 40), (rich.Lines, rich.PreferredHeight));
    }

    /// <summary>
    /// The line is 48 wide and 40 high. At the upper left its bottom is 100 - 40 = 60; at the lower
    /// right its left edge is 50 - 48 = 2.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, -50, 60)]
    [InlineData(Alignment.MiddleCenter, -24, -20)]
    [InlineData(Alignment.LowerRight, 2, -100)]
    public void Glyphs_stand_on_the_bottom_of_their_aligned_line(Alignment alignment, float left, float bottom)
    {
        rich.alignment = alignment;
        Show("ab");
        Assert.Equal(new Rect(left, bottom, 48, 20), BoundsOf(rich.Mesh.Vertices));
    }

    [Fact]
    public void An_underline_is_split_by_colours_and_line_breaks_and_only_glyphs_are_outlined()
    {
        Show("<u>a<color=FF0000FF0000FFFF>bc<d>d</d></u>");
        Color32 black = Color.Black, red = Color.Red, blue = Color.Blue;
        // Wires are the quads 2 high. The red one starts where a ends, at -30, and covers both
        // gaps and glyphs: 8 + 20 + 8 + 20 = 56. The wire of <d> crosses its glyph halfway up, at
        // 30, and stays black.
        Assert.Equal(
            [(new(-50, 60, 20, 2), black), (new(-30, 60, 56, 2), red), (new(-50, 30, 20, 2), black), (new Rect(-50, 20, 20, 2), red)],
            Quads.Select(quad => (BoundsOf(quad), quad[0].Color)).Where(wire => wire.Item1.Height == 2));
        Assert.Equal([red, red, blue, blue], Quads[2].Select(vertex => vertex.Color));

        rich.isNeedOutLine = true;
        Step();
        // Each of the four glyphs is drawn five times, and the four wires once.
        Assert.Equal(4 * 5 + 4, Quads.Length);
    }

    /// <summary>
    /// A child with the reference name sets the height and the width keeps its proportion: 64 * 30
    /// / 32 = 60. The first picture starts after a and a gap, at -50 + 28 = -22, and the second no
    /// longer fits on that line.
    /// </summary>
    [Theory]
    [InlineData(null, 64, 32)]
    [InlineData(30f, 60, 30)]
    public void Pictures_become_children_that_the_next_text_replaces(float? reference, float width, float height)
    {
        if (reference is { } given)
            Box(1, given, rich.Owner, "QobRichTextRefHeightGo");
        Show("a<icon=gem><icon=gem>");

        var pictures = rich.Owner.AllBelow<Image>().Select(image => image.Rectangle.BoundsIn(rich.Transform));
        Assert.Equal([new(-22, 60, width, height), new(-50, 20, width, height)], pictures);

        Show("b");
        Assert.Empty(rich.Owner.AllBelow<QobAssetIdentify>());
    }

    [Fact]
    public void An_animated_emote_is_a_copy_of_its_template_and_a_damaged_one_is_text()
    {
        using var game = new TestGame().WithResources(
            ("Assets/QobRichText/Templates/i500.json", """{ "size": [30, 50], "RawImage": {} }"""),
            ("Assets/QobRichText/Templates/i501.json", "{"));
        rich.horizontalOverflow = HorizontalOverflow.Overflow;
        Step();
        Show("<emote=500><emote=501>");

        var emote = Assert.Single(rich.Owner.AllBelow<RawImage>());
        // The line grows to the emote's height of 50, so its bottom lies at 100 - 50.
        Assert.Equal(new Rect(-50, 50, 30, 50), emote.Rectangle.BoundsIn(rich.Transform));
        Assert.Equal("<emote=501>".Length, Quads.Length);
        Assert.Contains("i501.json", Assert.Single(TakeConsole(ConsoleLevel.Error)));
        Assert.EndsWith("资源不存在！！！：Assets/QobRichText/Templates/i501.json", Assert.Single(TakeConsole(ConsoleLevel.Info)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wrapped_link_is_clicked_on_both_lines_but_not_by_a_drag(bool isOnOverlay)
    {
        var camera = new SceneObject { Tag = "UICamera" }.Add<Camera>();
        Overlay.Camera = isOnOverlay ? null : camera;
        List<string> clicked = [];
        QobRichText.onLinkClick = clicked.Add;
        Show("a<url=shop>bcd</url>e");

        // The points hit a, b, d and e in turn, and only b and d belong to the link.
        foreach (var point in new Vector2[] { new(320, 710), new(350, 710), new(320, 670), new(350, 670) })
            Click(point);
        Press(new(350, 710));
        // The drag ends on c, inside the same link, so only the movement can be what prevents a
        // click.
        Drag(new(375, 710));
        Release();
        Assert.Equal(["shop", "shop"], clicked);
    }

    [Fact]
    public void Takes_the_size_of_its_text()
    {
        (rich.isAutoAdaptiveWidthHeight, rich.verticalOverflow) = (true, VerticalOverflow.Overflow);
        Show("abcd");
        // With wrapping the width stays at 100, although the longest line takes 76.
        Assert.Equal(new Vector2(100, 80), rich.Rectangle.Size);

        rich.horizontalOverflow = HorizontalOverflow.Overflow;
        Step(frames: 2);
        Assert.Equal(new Vector2(104, 40), rich.Rectangle.Size);
    }

    [Fact]
    public void Is_right_in_the_frame_in_which_its_font_is_rebuilt()
    {
        Show("a");
        // Such large glyphs force the font to be rebuilt in this step, which moves the texture
        // coordinates of the a already laid out.
        Box().Add(new Text { Font = rich.font, FontSize = 250, Content = "bcdefg" });
        Step();
        Assert.Equal(rich.font!.GlyphOf('a', 20).Uv.Min, Quads[0][3].Uv);
    }

    [Fact]
    public void No_jumble_of_tags_throws()
    {
        // Among the pieces are a number too large for an int, digits that char.IsDigit accepts but
        // int.Parse does not, and half a surrogate pair. The fixed seed below repeats the same
        // texts on each run.
        string[] pieces =
        [
            "<u>", "</u>", "<d>", "</d>", "<url=", "</url>", "<icon=", "gem", ">", "<res=", ".png", "<size=", "99999999999",
            "<color=", "11223344", "</color>", "<emote=", "١٢٣", "<b>", "<i>", "<r>", " ", "\ud83d", "\0",
        ];
        var random = new Random(1);
        rich.verticalOverflow = VerticalOverflow.Overflow;
        for (var i = 0; i < 300; i++)
        {
            Show(string.Concat(random.GetItems(pieces, 40)));
            Assert.NotEqual(0, rich.Lines);
        }
    }

    // Pictures appear in the frame after the mesh.
    private void Show(string text)
    {
        rich.text = text;
        Step(frames: 2);
    }
}
