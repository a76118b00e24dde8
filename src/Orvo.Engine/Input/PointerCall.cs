namespace Orvo.Engine;

/// <summary>Calls one receiver, as in <c>(receiver, data) =&gt; receiver.OnPointerClick(data)</c>.</summary>
public delegate void PointerCall<in T>(T receiver, PointerData data);
