namespace Orvo.Engine;

/// <summary>Hears the pointer come over its object or one of that object's descendants.</summary>
public interface IEnterReceiver
{
    void OnPointerEnter(PointerData data);
}
