namespace Orvo.Engine;

/// <summary>Hears a <see cref="Signal{T}"/>.</summary>
public delegate void Listener<T>(T value);
