using Orvo.Engine;

/// <summary>A relay that also reports a press held for 0.3 scaled seconds, and swallows the click that ends it.</summary>
public class LongPressEventTrigger : EventTriggerListener
{
    /// <summary>Raised once for a press, in the first frame after it has become long.</summary>
    [Bound]
    public PointerEvent onLongPress = new();

    /// <summary>Raised once when a long press is released or leaves the object.</summary>
    public PointerEvent onLongPressCancel = new();

    /// <summary>Holds back the long press, and its cancel, while the object is dragged.</summary>
    public bool ignoreDragginPress;

    private bool isPointerDown;
    private bool longPressTriggered;
    private bool longPressCancelled;
    private float timePressStarted;
    private PointerData? data;

    /// <summary>Whether a drag is holding the long press back now.</summary>
    public bool IgnoreLongPress => ignoreDragginPress && isDragging;

    public override void OnPointerDown(PointerData data)
    {
        timePressStarted = GameClock.Time;
        isPointerDown = true;
        longPressTriggered = longPressCancelled = false;
        this.data = data;
        onPointerDown?.Invoke(data);
    }

    public override void OnPointerClick(PointerData data)
    {
        if (!longPressTriggered)
            base.OnPointerClick(data);
    }

    public override void OnPointerUp(PointerData data)
    {
        EndPress(data);
        onPointerUp?.Invoke(data);
    }

    public override void OnPointerExit(PointerData data)
    {
        EndPress(data);
        onPointerExit?.Invoke(data);
    }

    protected override void OnFrame()
    {
        if (!isPointerDown || longPressTriggered || IgnoreLongPress || GameClock.Time - timePressStarted <= longTimePressTime)
            return;

        longPressTriggered = true;
        onLongPress?.Invoke(data!);
    }

    // The release will go unheard, and the press must not ripen when the object is shown again.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        isPointerDown = false;
    }

    private void EndPress(PointerData data)
    {
        isPointerDown = false;
        if (IgnoreLongPress || !longPressTriggered || longPressCancelled)
            return;

        longPressCancelled = true;
        onLongPressCancel?.Invoke(data);
    }
}
