public sealed partial class SpriteButton
{
    /// <summary>How a press is shown: by another sprite, or by the animator's trigger "click".</summary>
    public enum DownEffect
    {
        Outline,
        Animator,
    }
}
