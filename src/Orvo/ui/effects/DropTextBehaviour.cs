using Orvo.Engine;

/// <summary>A mark by which scripts find a dropping text; it does nothing itself.</summary>
public sealed class DropTextBehaviour : Component;
