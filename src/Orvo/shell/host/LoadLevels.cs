using Orvo.Engine;

/// <summary>A component without behaviour, which scenes may carry.</summary>
public sealed class LoadLevels : Component;
