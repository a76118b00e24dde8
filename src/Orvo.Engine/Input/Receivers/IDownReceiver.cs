namespace Orvo.Engine;

/// <summary>Hears the button go down.</summary>
public interface IDownReceiver
{
    void OnPointerDown(PointerData data);
}
