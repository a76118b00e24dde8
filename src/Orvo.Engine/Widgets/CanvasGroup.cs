namespace Orvo.Engine;

/// <summary>Fades the widgets on and beneath its object together, or lets the pointer through them.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Clamped from 0 to 1. Changing it refills no mesh.</summary>
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Off, the pointer reaches what lies behind the whole group.</summary>
    public bool TakesPointer { get; set; } = true;
}
