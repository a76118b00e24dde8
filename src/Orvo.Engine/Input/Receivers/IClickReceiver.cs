namespace Orvo.Engine;

/// <summary>Hears a press that began and ended on it, unless another object took the press over as a drag.</summary>
public interface IClickReceiver
{
    void OnPointerClick(PointerData data);
}
