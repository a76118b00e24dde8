public partial class ContentScrollEffect
{
    /// <summary>The way in which the content moves.</summary>
    public enum Direction
    {
        Left,
        Right,
    }
}
