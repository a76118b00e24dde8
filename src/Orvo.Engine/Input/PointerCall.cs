namespace Orvo.Engine;

/// <summary>Calls one receiver, as each of <see cref="PointerCalls"/> does.</summary>
public delegate void PointerCall<in T>(T receiver, PointerData data);
