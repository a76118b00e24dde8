namespace Orvo.Testing;

internal static class Allocated
{
    /// <summary>How many bytes the action allocates on the calling thread.</summary>
    public static long BytesBy(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
