public sealed partial class Movrel
{
    /// <summary>
    /// One bit each, so that they combine: Reverse with UpdateCallback gives 5.
    /// </summary>
    [Flags]
    private enum Detours : byte
    {
        None = 0,
        Reverse = 1,
        RealTime = 2,
        UpdateCallback = 4,
        ArgumentsChanged = 8,
        LooksForChanges = 16,
    }
}
