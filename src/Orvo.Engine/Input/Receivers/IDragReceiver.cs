namespace Orvo.Engine;

/// <summary>Hears each movement of a drag.</summary>
public interface IDragReceiver
{
    void OnDrag(PointerData data);
}
