using System.Numerics;
using Orvo.Engine;

/// <summary>A tile in the world that can be clicked and held, if its object has a <see cref="LongPressEventTrigger"/>.</summary>
public sealed class StoneBehaviour : Component
{
    private SpriteRenderer? spriteRenderer;
    private BoxCollider? collider;
    private Vector2 colliderSize;
    private LongPressEventTrigger? eventTrigger;
    private bool isInited;

    /// <summary>What <see cref="SetInteractive"/> was last told. Setting it here leaves the collider alone.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>The sprite shown; null before the tile's first use.</summary>
    [Bound]
    public Sprite? StoneSprite => spriteRenderer?.Sprite;

    private LongPressEventTrigger? Relay
    {
        get
        {
            Init();
            return eventTrigger;
        }
    }

    /// <summary>Finds the renderer, the collider and the relay, the first time that it is called.</summary>
    public void Init()
    {
        if (isInited)
            return;

        isInited = true;
        spriteRenderer = Owner.Get<SpriteRenderer>();
        collider = Owner.Get<BoxCollider>();
        colliderSize = collider?.Size ?? default;
        eventTrigger = Owner.Get<LongPressEventTrigger>();
    }

    [Bound]
    public void AddClickEvent(Listener<PointerData>? listener) => Relay?.onPointerClick?.AddListener(listener);

    [Bound]
    public void RemoveClickEvent(Listener<PointerData>? listener) => Relay?.onPointerClick?.RemoveListener(listener);

    [Bound]
    public void AddLongPressEvent(Listener<PointerData>? listener) => Relay?.onLongPress?.AddListener(listener);

    [Bound]
    public void RemoveLongPressEvent(Listener<PointerData>? listener) => Relay?.onLongPress?.RemoveListener(listener);

    /// <summary>Off, the collider shrinks to nothing, so the pointer reaches what lies beneath.</summary>
    [Bound]
    public void SetInteractive(bool interactive)
    {
        Init();
        Interactive = interactive;
        collider?.Size = interactive ? colliderSize : Vector2.Zero;
    }

    [Bound]
    public void SetSprite(Sprite? sprite)
    {
        Init();
        spriteRenderer?.Sprite = sprite;
    }
}
