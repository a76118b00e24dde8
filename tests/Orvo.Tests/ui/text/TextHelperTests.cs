using System.Numerics;
using Orvo.Engine;
using static MultiText;

namespace Orvo.Tests;

public class TextHelperTests : EngineTest
{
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
        var multi = new MultiText { direction = direction, marginVertical = 5, maxHeight = 70, maxContentWidth = 80, disableOnEmpty = true };
        text.Owner.Add(multi).AssureContentSizeFilter();
        Step(frames: 3);

        text.Content = new('a', letters);
        Step(frames: 2);
        Assert.Equal(new Vector2(width, height), panel.Size);
    }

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

        var seen = Enumerable.Range(0, 8).Select(_ =>
        {
            Step(type == ContentScrollEffect.ScrollType.Yoyo ? 3 : 4);
            return (int)MathF.Round(view.HorizontalPosition * 10);
        });
        Assert.Equal(tenths, string.Join(' ', seen));
        Assert.Equal($"   {content}   ", text.Content);
    }

    private Text NewText(string content, SceneObject? parent = null) =>
        Box(parent: parent).Add(new Text { Content = content, Font = FixedTypeface.NewFont(), FontSize = 10 });
}
