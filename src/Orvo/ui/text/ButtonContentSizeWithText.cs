using Orvo.Engine;

/// <summary>In its first frame, gives a button the size of its sprite, widened if the label needs more.</summary>
public class ButtonContentSizeWithText : Widget
{
    private const float Margin = 10;

    private bool isSetting;

    /// <summary>Sizes the button now; without a label or a sprite, nothing happens.</summary>
    public void Adjust()
    {
        if (Owner.FirstBelow<Text>() is { } label && Owner.Get<Image>()?.Sprite is { } sprite)
            Rectangle.Size = new(Math.Max(label.Rectangle.Size.X + Margin, sprite.Rect.Width), sprite.Rect.Height);
    }

    protected override void OnFrame()
    {
        if (isSetting)
            return;

        isSetting = true;
        Adjust();
    }
}
