using Orvo.Engine;

public partial class EventTriggerListener
{
    /// <summary>A list of listeners that take the pointer's data.</summary>
    public class PointerEvent : Signal<PointerData>;
}
