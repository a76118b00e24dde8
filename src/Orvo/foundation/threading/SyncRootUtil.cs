namespace Orvo.Core;

/// <summary>Holds the one lock object for callers that need a process-wide lock.</summary>
public static class SyncRootUtil
{
    public static object Root { get; } = new();
}
