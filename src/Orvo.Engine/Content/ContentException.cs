namespace Orvo.Engine;

/// <summary>Content that is missing, damaged or wrongly written. The message begins with the file and the place in it.</summary>
public sealed class ContentException(string place, string reason, Exception? cause = null) : Exception($"{place}: {reason}", cause);
