namespace Orvo.Engine;

/// <summary>Hears the pointer leave its object and all that object's descendants.</summary>
public interface IExitReceiver
{
    void OnPointerExit(PointerData data);
}
