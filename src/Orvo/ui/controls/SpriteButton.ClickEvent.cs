using Orvo.Engine;

public sealed partial class SpriteButton
{
    /// <summary>A list of listeners without arguments.</summary>
    public class ClickEvent : Signal;
}
