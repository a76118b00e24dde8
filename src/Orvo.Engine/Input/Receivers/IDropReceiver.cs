namespace Orvo.Engine;

/// <summary>Hears a drag end over it.</summary>
public interface IDropReceiver
{
    void OnDrop(PointerData data);
}
