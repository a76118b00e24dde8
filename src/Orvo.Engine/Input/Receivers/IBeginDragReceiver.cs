namespace Orvo.Engine;

/// <summary>Hears a press become a drag.</summary>
public interface IBeginDragReceiver
{
    void OnBeginDrag(PointerData data);
}
