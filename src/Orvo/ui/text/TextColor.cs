using Orvo.Engine;

/// <summary>Colours the text on its object from the game's palette.</summary>
public partial class TextColor : Component
{
    /// <summary>Shows at start, and after that only through <see cref="SyncColor"/>.</summary>
    [Bound]
    public EColor color;

    private Text? text;

    /// <summary>Gives the text the chosen colour; a value outside the palette leaves it as it is.</summary>
    public void SyncColor()
    {
        text ??= Owner.Get<Text>();
        if (Enum.IsDefined(color))
            text?.Color = Palette[(int)color];
    }

    protected override void OnStarted() => SyncColor();
}
