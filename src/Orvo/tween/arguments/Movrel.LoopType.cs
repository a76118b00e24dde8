public sealed partial class Movrel
{
    /// <summary>What follows a cycle: nothing, the same again, or the same backwards.</summary>
    public enum LoopType
    {
        none,
        loop,
        pingPong,
    }
}
