public partial class ContentScrollEffect
{
    /// <summary>What happens at the end: jump back to the start, or turn around.</summary>
    public enum ScrollType
    {
        None,
        Restart,
        Yoyo,
    }
}
