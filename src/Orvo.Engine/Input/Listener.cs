namespace Orvo.Engine;

/// <summary>Hears a <see cref="Signal"/>.</summary>
public delegate void Listener();
