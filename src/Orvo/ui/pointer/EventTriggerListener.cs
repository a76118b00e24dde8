using Orvo.Engine;

/// <summary>Turns what the pointer does to its object into events. Drags stop here too, short of any scroll view.</summary>
public partial class EventTriggerListener : Component,
    IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IDropReceiver,
    IDownReceiver, IClickReceiver, IUpReceiver, IEnterReceiver, IExitReceiver
{
    /// <summary>A press that lasts longer than this many scaled seconds is a long one.</summary>
    protected const float longTimePressTime = 0.3f;

    /// <summary>Drops a click that ends a drag.</summary>
    public bool ignoreDragginClick;

    /// <summary>Drops a click that ends a long press.</summary>
    public bool ignorePressClick;

    [Bound] public PointerEvent onBeginDrag = new();
    [Bound] public PointerEvent onDrag = new();
    [Bound] public PointerEvent onEndDrag = new();
    [Bound] public PointerEvent onPointerDown = new();
    [Bound] public PointerEvent onPointerClick = new();
    [Bound] public PointerEvent onPointerUp = new();
    public PointerEvent onPointerEnter = new();
    public PointerEvent onPointerExit = new();
    public PointerEvent onDrop = new();

    protected bool isLongTimePress;
    protected float longTimePressStartTime;
    protected bool isDragging;

    // A script may replace any of the events with null, hence the "?." throughout.
    public virtual void OnBeginDrag(PointerData data)
    {
        isDragging = true;
        onBeginDrag?.Invoke(data);
    }

    public virtual void OnDrag(PointerData data) => onDrag?.Invoke(data);

    public virtual void OnEndDrag(PointerData data)
    {
        isDragging = false;
        onEndDrag?.Invoke(data);
    }

    public virtual void OnPointerDown(PointerData data)
    {
        onPointerDown?.Invoke(data);
        isLongTimePress = false;
        longTimePressStartTime = GameClock.Time;
    }

    public virtual void OnPointerClick(PointerData data)
    {
        var isDropped = (ignoreDragginClick && data.IsDragging) || (ignorePressClick && isLongTimePress);
        if (!isDropped)
            onPointerClick?.Invoke(data);
    }

    public virtual void OnPointerUp(PointerData data)
    {
        onPointerUp?.Invoke(data);
        isLongTimePress = GameClock.Time - longTimePressStartTime > longTimePressTime;
    }

    public virtual void OnPointerEnter(PointerData data) => onPointerEnter?.Invoke(data);

    public virtual void OnPointerExit(PointerData data) => onPointerExit?.Invoke(data);

    public virtual void OnDrop(PointerData data) => onDrop?.Invoke(data);

    // A relay that is switched off in mid-drag never hears the end of it.
    protected override void OnDisabled() => isDragging = false;
}
