/*
 * Checks the small components that colour, resize, scroll or translate a Text. NewText makes a
 * label of font size 10 in a fixed typeface, so the expected sizes can be worked out by hand. Most
 * tests attach a helper to it, step some frames for the helper to act, and read the result from
 * the label, its panel or its mesh.
 */
using System.Numerics;
using Orvo.Engine;
using static MultiText;

namespace Orvo.Tests;

public class TextHelperTests : EngineTest
{
    /// <summary>
    /// Both settings are static and would otherwise change the texts of later tests.
    /// </summary>
    public override void Dispose()
    {
        (Localize.Language, LocalizeText.ShowNumberForDebug) = (null, false);
        base.Dispose();
    }

    /// <summary>
    /// The cast value 21 must come out white and not throw.
    /// </summary>
    [Theory]
    [InlineData(EColor.LightBLUE, 0x045979)]
    [InlineData(EColor.LightGOLD, 0xFEECA9)]
    [InlineData((EColor)21, 0xFFFFFF)]
    public void The_palette_colours_the_text_at_start(EColor color, int rgb)
    {
        var text = NewText("a");
        text.Owner.Add(new TextColor { color = color });
        Step();
        Assert.Equal(Color.FromRgb(rgb), text.Color);
    }

    /// <summary>
    /// Only the axes named by the direction change. The height limit includes the margin, so 100
    /// letters stop at 70, while the width limit covers the content alone, so 30 letters give 80 +
    /// 10 = 90. An empty text brings the controlled axes to 0.
    /// </summary>
    [Theory]
    [InlineData(AutoDirection.None, 10, 40, 30)]
    [InlineData(AutoDirection.Vertical, 40, 40, 45)]
    [InlineData(AutoDirection.Vertical, 100, 40, 70)]
    [InlineData(AutoDirection.Vertical, 0, 40, 0)]
    [InlineData(AutoDirection.Horizontal, 1, 110, 30)]
    [InlineData(AutoDirection.Horizontal, 0, 0, 30)]
    [InlineData(AutoDirection.Both, 5, 60, 30)]
    [InlineData(AutoDirection.Both, 30, 90, 45)]
    [InlineData(AutoDirection.Both, 0, 0, 0)]
    public void A_panel_follows_its_text_within_limits(AutoDirection direction, int letters, float width, float height)
    {
        var panel = (RectangleTransform)Box(40, 30).Transform;
        var text = NewText("old", panel.Owner);
        var multi = text.Owner.Add(new MultiText { marginVertical = 5, maxHeight = 70, maxContentWidth = 80 });
        (multi.direction, multi.disableOnEmpty) = (direction, true);
        multi.AssureContentSizeFilter();
        // The old text is laid out first, so that the test measures a change of content and not
        // the first layout.
        Step(frames: 3);

        text.Content = new('a', letters);
        Step(frames: 2);
        Assert.Equal(new Vector2(width, height), panel.Size);
    }

    /// <summary>
    /// The wider of the two decides the width, while the height stays at the sprite's 32.
    /// </summary>
    [Theory]
    [InlineData("a", 64)]
    [InlineData("abcdefgh", 90)]
    public void A_button_is_as_wide_as_its_sprite_or_its_label(string label, float width)
    {
        var button = Box().Add(new Image { Sprite = new(new(64, 32)) });
        button.Owner.Add<ButtonContentSizeWithText>();
        NewText(label, button.Owner).Owner.Add(new SizeFitter { Horizontal = SizeFit.Preferred });
        Step();
        Assert.Equal(new Vector2(width, 32), button.Rectangle.Size);
    }

    /// <summary>
    /// The position moves 0.1 a frame and turns only at 1.2, past the end at 1. Restart then begins
    /// again from 0, and Yoyo runs back. The text a fits in the view even when padded, so it stays
    /// still.
    /// </summary>
    [Theory]
    [InlineData(ContentScrollEffect.ScrollType.Restart, "abcdefgh", "4 8 12 4 8 12 4 8")]
    [InlineData(ContentScrollEffect.ScrollType.Yoyo, "abcdefgh", "3 6 9 12 9 6 3 0")]
    [InlineData(ContentScrollEffect.ScrollType.Yoyo, "a", "0 0 0 0 0 0 0 0")]
    public void A_marquee_pads_its_text_once_and_runs_past_the_end(ContentScrollEffect.ScrollType type, string content, string tenths)
    {
        var view = Box(100, 20).Add(new ScrollView { Vertical = false, IsElastic = false });
        var text = NewText(content, view.Owner);
        view.Content = text.Owner.Add(new SizeFitter { Horizontal = SizeFit.Preferred }).Rectangle;
        view.Owner.Add(new ContentScrollEffect { scrollType = type });
        Step();
        view.HorizontalPosition = 0;

        // The query is lazy: the frames run inside string.Join below, and enumerating it a second
        // time would move the marquee on.
        var seen = Enumerable.Range(0, 8).Select(_ =>
        {
            Step(type == ContentScrollEffect.ScrollType.Yoyo ? 3 : 4);
            return (int)MathF.Round(view.HorizontalPosition * 10);
        });
        Assert.Equal(tenths, string.Join(' ', seen));
        Assert.Equal($"   {content}   ", text.Content);
    }

    [Theory]
    [InlineData("tw", 30)]
    [InlineData("en", 10)]
    public void A_localised_text_takes_the_language_and_can_show_its_key(string language, int size)
    {
        var text = NewText("old");
        text.Font = FixedTypeface.NewFont(name: "MY");
        (Localize.Language, LocalizeText.ShowNumberForDebug) = (language, true);
        text.Owner.Add(new LocalizeText { localText = "$shop", cnFontSize = 30 });

        // No frame is stepped before this, so the component must translate as it is added. Only
        // the tw row takes cnFontSize; en keeps the size of 10.
        Assert.Equal(("shop", size, Localize.GetLanguageFont(language)), (text.Content, text.FontSize, text.Font));
        var label = Overlay.Owner.AllBelow<Text>()[1];
        Assert.Equal(("$shop", new Vector3(0, -100, 0), false), (label.Content, label.Transform.LocalPosition, label.TakesPointer));
    }

    [Fact]
    public void A_template_sets_up_text_components_whatever_the_order_of_its_fields()
    {
        ComponentTypes.Allow(typeof(QobRichText).Assembly);
        var made = ObjectTemplate.Parse("""
            { "size": [300, 100], "children": [
              { "CustomOutline": { "m_size": 2 }, "TextColor": { "color": "RED" }, "Text": { "content": "a" } },
              { "QobRichText": { "text": "<b>ab</b>cd", "maxChars": 9, "m_FontSize": 20, "color": "#FF0000" } }
            ] }
            """).Instantiate(Overlay.Transform);
        Step();

        var plain = made.FirstBelow<Text>()!.Mesh.Vertices;
        var rich = made.FirstBelow<QobRichText>()!.Mesh.Vertices;
        // The outline makes nine copies of the one glyph, six vertices each, and the last copy
        // carries the text colour.
        Assert.Equal((9 * 6, TextColor.Red), (plain.Length, (Color)plain[^1].Color));
        // The limit counts the characters of tags too: <b>ab</b> already makes 9, so c and d are
        // cut.
        Assert.Equal((2 * 4, Color.Red), (rich.Length, (Color)rich[0].Color));
    }

    private Text NewText(string content, SceneObject? parent = null) =>
        Box(parent: parent).Add(new Text { Content = content, Font = FixedTypeface.NewFont(), FontSize = 10 });
}
