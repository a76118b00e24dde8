namespace Orvo.Engine;

/// <summary>Content that is missing, damaged or wrongly written.</summary>
public sealed class ContentException(string place, string reason, Exception? cause = null) : Exception($"{place}: {reason}", cause)
{
    /// <summary>The file, followed by "(line,column)" when the fault lies in its text.</summary>
    public string Place { get; } = place;

    /// <summary>The message without its place.</summary>
    public string Reason { get; } = reason;
}
