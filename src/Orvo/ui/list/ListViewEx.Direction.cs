public sealed partial class ListViewEx
{
    /// <summary>The way that the content moves: up and left lead towards the end of the list.</summary>
    public enum Direction
    {
        Left,
        Right,
        Up,
        Down,
    }
}
