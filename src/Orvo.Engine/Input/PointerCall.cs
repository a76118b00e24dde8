namespace Orvo.Engine;

/// <summary>Calls one receiver, as in <c>(IClickReceiver receiver, PointerData data) =&gt; receiver.OnPointerClick(data)</c>.</summary>
public delegate void PointerCall<in T>(T receiver, PointerData data);
