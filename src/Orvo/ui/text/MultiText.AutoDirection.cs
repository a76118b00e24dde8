public partial class MultiText
{
    /// <summary>The axes along which the panel follows the text.</summary>
    public enum AutoDirection
    {
        None,
        Horizontal,
        Vertical,
        Both,
    }
}
