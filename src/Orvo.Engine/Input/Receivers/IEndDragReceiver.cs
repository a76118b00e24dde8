namespace Orvo.Engine;

/// <summary>Hears the end of a drag, after the click and the drop.</summary>
public interface IEndDragReceiver
{
    void OnEndDrag(PointerData data);
}
