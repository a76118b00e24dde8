namespace Orvo.Engine;

/// <summary>Hears the wheel turn over it.</summary>
public interface IWheelReceiver
{
    void OnWheel(PointerData data);
}
