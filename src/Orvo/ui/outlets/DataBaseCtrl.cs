using Orvo.Engine;

/// <summary>
/// What a script's screen logic holds on to: its object's outlets and pointer relays, found on first use. Without a relay
/// the listener operations do nothing; each Remove takes away every listener of its event, whoever added it.
/// </summary>
public class DataBaseCtrl : Component
{
    private EventTriggerListener? onClick;
    private LongPressEventTrigger? onLongPress;
    private OutletInfosBehaviour? outlets;
    private bool isInited;
    private object? box;

    /// <summary>The script's own data for this control.</summary>
    [Bound]
    public object? Box
    {
        get => Inited.box;
        set => Inited.box = value;
    }

    private DataBaseCtrl Inited
    {
        get
        {
            Init();
            return this;
        }
    }

    /// <summary>Binds the outlets and finds the relays, the first time that it is called.</summary>
    public void Init()
    {
        if (isInited)
            return;

        isInited = true;
        BindOutlerInfos();
        onClick = Owner.Get<EventTriggerListener>();
        onLongPress = Owner.Get<LongPressEventTrigger>();
    }

    /// <summary>Binds the object's outlet table, unless this control holds a living one already.</summary>
    public void BindOutlerInfos()
    {
        if (outlets is { IsAlive: true })
            return;

        outlets = Owner.Get<OutletInfosBehaviour>();
        outlets?.Bind();
    }

    /// <summary>The outlet of that name, or null. One that is not a <typeparamref name="T"/> throws.</summary>
    [Bound]
    public T? GetOutlet<T>(string? key) where T : class => (T?)Inited.outlets?.Get(key);

    [Bound]
    public void AddOnBeginDrag(Listener<PointerData>? listener) => Inited.onClick?.onBeginDrag?.AddListener(listener);

    [Bound]
    public void RemoveOnBeginDrag() => Inited.onClick?.onBeginDrag?.RemoveAllListeners();

    [Bound]
    public void AddOnDrag(Listener<PointerData>? listener) => Inited.onClick?.onDrag?.AddListener(listener);

    [Bound]
    public void RemoveOnDrag() => Inited.onClick?.onDrag?.RemoveAllListeners();

    [Bound]
    public void AddOnEndDrag(Listener<PointerData>? listener) => Inited.onClick?.onEndDrag?.AddListener(listener);

    [Bound]
    public void RemoveOnEndDrag() => Inited.onClick?.onEndDrag?.RemoveAllListeners();

    [Bound]
    public void AddClickEvent(Listener<PointerData>? listener) => Inited.onClick?.onPointerClick?.AddListener(listener);

    [Bound]
    public void RemoveClickEvent() => Inited.onClick?.onPointerClick?.RemoveAllListeners();

    [Bound]
    public void AddLongPressEvent(Listener<PointerData>? listener) => Inited.onLongPress?.onLongPress?.AddListener(listener);

    [Bound]
    public void RemoveLongPressEvent() => Inited.onLongPress?.onLongPress?.RemoveAllListeners();
}
