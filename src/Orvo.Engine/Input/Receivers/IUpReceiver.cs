namespace Orvo.Engine;

/// <summary>Hears the end of a press that began on it, wherever the pointer is by then.</summary>
public interface IUpReceiver
{
    void OnPointerUp(PointerData data);
}
